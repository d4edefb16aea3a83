using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Design;

/// <summary>
/// Brings a layout to a multiple of three tiles without breaking its symmetry: it takes away
/// tiles of the middle column one by one, or mirrored pairs, always from the top of the stack
/// so nothing is left resting on a gap.
/// </summary>
internal static class TileCountFix
{
    private const int MiddleColumn = (BoardLimits.Columns + 1) / 2;

    /// <summary>The fixed layout, or null when no symmetric removal reaches a multiple of three.</summary>
    public static List<TilePlace>? ToMultipleOfThree(List<TilePlace> tiles)
    {
        int extra = tiles.Count % 3;
        if (extra == 0) return tiles;
        // Middle tiles count one each and pairs two: 1 = one middle or two pairs, 2 = one pair or two middles.
        var plans = extra == 1 ? new[] { (1, 0), (0, 2) } : new[] { (0, 1), (2, 0) };
        foreach (var (middles, pairs) in plans)
        {
            var trial = new List<TilePlace>(tiles);
            if (RemoveMiddles(trial, middles) && RemovePairs(trial, pairs) && trial.Count >= 3) return trial;
        }
        return null;
    }

    private static bool RemoveMiddles(List<TilePlace> tiles, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int best = PickHighest(tiles, t => t.X == MiddleColumn);
            if (best < 0) return false;
            tiles.RemoveAt(best);
        }
        return true;
    }

    private static bool RemovePairs(List<TilePlace> tiles, int count)
    {
        for (int i = 0; i < count; i++)
        {
            int left = PickHighest(tiles, t => t.X < MiddleColumn && Contains(tiles, Mirror(t)));
            if (left < 0) return false;
            var mirror = Mirror(tiles[left]);
            tiles.RemoveAt(left);
            tiles.Remove(mirror);
        }
        return true;
    }

    // The topmost free tile that fits, the outermost one among equals so the shape keeps its core.
    private static int PickHighest(List<TilePlace> tiles, Func<TilePlace, bool> fits)
    {
        int best = -1;
        for (int i = 0; i < tiles.Count; i++)
        {
            var t = tiles[i];
            if (!fits(t) || IsCovered(t, tiles)) continue;
            if (best < 0 || t.Z > tiles[best].Z || t.Z == tiles[best].Z && Distance(t) > Distance(tiles[best])) best = i;
        }
        return best;
    }

    private static bool IsCovered(TilePlace t, List<TilePlace> tiles)
    {
        foreach (var o in tiles) if (o.Z > t.Z && o.Touches(t)) return true;
        return false;
    }

    private static int Distance(TilePlace t) => Math.Abs(t.X - MiddleColumn) + Math.Abs(t.Y - (BoardLimits.Rows + 1) / 2);

    private static TilePlace Mirror(TilePlace t) => t with { X = 2 * MiddleColumn - t.X };

    private static bool Contains(List<TilePlace> tiles, TilePlace t) => tiles.Contains(t);
}
