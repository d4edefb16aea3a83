using Tilestack.Platform.Services;

namespace Tilestack.Game.Board;

/// <summary>Which tile types a game uses and how many triples each gets.</summary>
public static class TileTypeDeal
{
    /// <summary>
    /// Number of types a classic level plays with: its own figure, cut to one type per six tiles
    /// on every level but the first, and never more than the theme has.
    /// </summary>
    public static int ClassicTypeCount(int totalTypeTile, int tileCount, int currentLevel, int spriteCount)
    {
        int k = totalTypeTile;
        if (currentLevel != 1 && tileCount / 6 < totalTypeTile) k = tileCount / 6;
        return Math.Clamp(k, 0, spriteCount);
    }

    /// <summary>K different sprite indexes of the theme, in random order.</summary>
    public static List<int> DrawTypes(int count, int spriteCount, IRandomSource random)
    {
        var candidates = new List<int>(spriteCount);
        for (int i = 0; i < spriteCount; i++) candidates.Add(i);
        var chosen = new List<int>(count);
        for (int n = 0; n < count; n++)
        {
            int r = random.Range(0, candidates.Count);
            chosen.Add(candidates[r]);
            candidates.RemoveAt(r);
        }
        return chosen;
    }

    /// <summary>Type of each triple: triple t gets type t mod K, so the first types get one triple more.</summary>
    public static List<int> TripleTypes(int tileCount, int typeCount)
    {
        var types = new List<int>(tileCount / 3);
        int i = 0;
        for (int t = 0; t < tileCount / 3; t++)
        {
            if (i >= typeCount) i = 0;
            types.Add(i);
            i++;
        }
        return types;
    }

    /// <summary>
    /// The type at each position in turn, as the board deals them: the tiles made by
    /// <see cref="TripleTypes"/> wait in a pool in triple order, and each position draws one of
    /// those left. Stops when the pool is empty or after <paramref name="positions"/> positions.
    /// </summary>
    public static List<int> DealPositions(int tileCount, int typeCount, IRandomSource random, int positions = int.MaxValue)
    {
        var pool = new List<int>(tileCount);
        foreach (int type in TripleTypes(tileCount, typeCount))
        {
            pool.Add(type);
            pool.Add(type);
            pool.Add(type);
        }
        var dealt = new List<int>(pool.Count);
        for (int i = 0; i < positions && pool.Count > 0; i++)
        {
            int r = random.Range(0, pool.Count);
            dealt.Add(pool[r]);
            pool.RemoveAt(r);
        }
        return dealt;
    }
}
