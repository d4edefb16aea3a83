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
    private readonly LevelData _level;
    private BoardModel? _board;

    private ClassicDeal(LevelData level, List<int> sprites, List<int> types)
    {
        _level = level;
        Sprites = sprites;
        Types = types;
    }

    /// <summary>The theme's sprite of each type, by type.</summary>
    public IReadOnlyList<int> Sprites { get; }

    /// <summary>The type of each placed tile, in placement order.</summary>
    public IReadOnlyList<int> Types { get; }

    /// <summary>The dealt board, every tile on it; built when first asked for, as a batch of deals may need only the types.</summary>
    public BoardModel Board => _board ??= Build();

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
        return new ClassicDeal(level, sprites, types);
    }

    // Placed tiles are the layout's first positions, in file order, as the screen places them.
    private BoardModel Build()
    {
        var layers = new int[Types.Count];
        var cells = new int[Types.Count];
        for (int i = 0; i < Types.Count; i++)
        {
            layers[i] = _level.Z_Pos[i];
            cells[i] = GridFold.ToCell(_level.X_Pos[i], _level.Y_Pos[i]);
        }
        return new BoardModel(new CoverGraph(layers, cells, BoardLimits.Layers), Types, Sprites.Count);
    }
}
