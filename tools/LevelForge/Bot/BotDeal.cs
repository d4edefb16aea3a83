using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Bot;

/// <summary>Deals types onto a layout the way the game does: triples by type in turn, then each position draws from the pool.</summary>
internal static class BotDeal
{
    public static int[] Deal(int tileCount, int typeCount, ForgeRandom random)
    {
        var pool = new List<int>(tileCount);
        foreach (int type in TileTypeDeal.TripleTypes(tileCount, typeCount))
        {
            pool.Add(type);
            pool.Add(type);
            pool.Add(type);
        }
        var types = new int[tileCount];
        for (int i = 0; i < tileCount && pool.Count > 0; i++)
        {
            int r = random.Next(pool.Count);
            types[i] = pool[r];
            pool.RemoveAt(r);
        }
        return types;
    }

    /// <summary>
    /// Types in play: a daily game and a level asking for 0 use the whole theme; other levels use
    /// their own figure under the game's cut. A cut to nothing still plays with one type, as the game does.
    /// </summary>
    public static int TypeCount(LevelData level, int levelNumber, bool daily, int themeTypes)
    {
        if (daily || level.TotalTypeTile == 0) return themeTypes;
        int k = TileTypeDeal.ClassicTypeCount(level.TotalTypeTile, level.X_Pos.Count, levelNumber, themeTypes);
        return Math.Max(k, 1);
    }
}
