using Tilestack.Platform.Services;

namespace Tilestack.Game.Board.Bot;

/// <summary>
/// A classic level's board as the play screen deals it from a random source, draw for draw: the
/// theme's sprites it plays with, then a type for every tile it places, in placement order. What
/// the bot checks must be the very board the player gets, so this follows the screen's own rules
/// (<see cref="TileTypeDeal"/>, <see cref="LevelPlayability"/>) rather than a likeness of them.
/// </summary>
public sealed class ClassicDeal
{
    private ClassicDeal(List<int> sprites, List<int> types, BoardModel board)
    {
        Sprites = sprites;
        Types = types;
        Board = board;
    }

    /// <summary>The theme's sprite of each type, by type.</summary>
    public IReadOnlyList<int> Sprites { get; }

    /// <summary>The type of each placed tile, in placement order.</summary>
    public IReadOnlyList<int> Types { get; }

    /// <summary>The dealt board, every tile on it.</summary>
    public BoardModel Board { get; }

    public static ClassicDeal Deal(LevelData level, int levelNumber, int spriteCount, IRandomSource random)
    {
        int n = level.X_Pos.Count;
        var sprites = new List<int>();
        if (level.TotalTypeTile == 0)
        {
            for (int s = 0; s < spriteCount; s++) sprites.Add(s);
        }
        else
        {
            int k = TileTypeDeal.ClassicTypeCount(level.TotalTypeTile, n, levelNumber, spriteCount);
            // Too few tiles for one type under the cut: the screen plays it with one.
            if (k == 0 && n >= 3 && spriteCount > 0) k = 1;
            sprites = TileTypeDeal.DrawTypes(k, spriteCount, random);
        }

        var types = n < 3 ? new List<int>() : TileTypeDeal.DealPositions(n, sprites.Count, random, LevelPlayability.PlaceableTiles(level));
        var layers = new int[types.Count];
        var cells = new int[types.Count];
        for (int i = 0; i < types.Count; i++)
        {
            layers[i] = level.Z_Pos[i];
            cells[i] = GridFold.ToCell(level.X_Pos[i], level.Y_Pos[i]);
        }
        var board = new BoardModel(new CoverGraph(layers, cells, BoardLimits.Layers), types, sprites.Count);
        return new ClassicDeal(sprites, types, board);
    }
}
