using Tilestack.Game.Board;

namespace Tilestack.LevelForge.Bot;

/// <summary>Deals types onto a layout the way the game does: triples by type in turn, then each position draws from the pool.</summary>
internal static class BotDeal
{
    public static int[] Deal(int tileCount, int typeCount, ForgeRandom random)
    {
        var types = new int[tileCount];
        var dealt = TileTypeDeal.DealPositions(tileCount, typeCount, random);
        dealt.CopyTo(types);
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
