namespace Tilestack.Game.Board;

/// <summary>The logical record of one tile; owned by its view and made anew for every game.</summary>
public sealed class CardBase
{
    /// <summary>Tile type: an index into the game's face sprites. Equal indexes match.</summary>
    public int CardIndex { get; set; }

    /// <summary>Layer of the tile, 0 at the bottom.</summary>
    public int CardLayer { get; set; }

    /// <summary>Place among its layer container's children, kept while the tile is in the holder so undo can restore it.</summary>
    public int ChildIndex { get; set; }

    /// <summary>No tile of a higher layer covers it.</summary>
    public bool CanClick { get; set; }

    /// <summary>Cell index on the grid.</summary>
    public int Position { get; set; }

    public List<int> PositionBlock { get; set; } = new();
}
