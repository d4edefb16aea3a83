namespace Tilestack.Game.Shell;

/// <summary>
/// Where a level sits on the level selection: pages of <c>perPage</c> buttons, maps of <c>perMap</c> levels,
/// both the designers' numbers.
/// </summary>
public static class LevelPages
{
    /// <summary>A level's number within its map, 1 to <paramref name="perMap"/>.</summary>
    public static int PositionInMap(int level, int perMap)
    {
        if (perMap <= 0) return level;
        int a = level % perMap;
        if (a < 0) a += perMap;
        return a == 0 ? perMap : a;
    }

    /// <summary>The page (from 1) that holds level <paramref name="preLastLevel"/> + 1, the next one to play.</summary>
    public static int PageOfNext(int preLastLevel, int perMap, int perPage) =>
        (PositionInMap(preLastLevel + 1, perMap) + perPage - 1) / perPage;

    /// <summary>Pages of a map: one more when the catalogue does not end on a whole page.</summary>
    public static int MaxPage(int levelPerMap, int maxLevel, int perPage) => levelPerMap / perPage + (maxLevel % perPage != 0 ? 1 : 0);

    /// <summary>Buttons a page shows: a whole page, except the page just after the last whole page of the catalogue.</summary>
    public static int ButtonCount(int page, int maxLevel, int perPage) => page == maxLevel / perPage + 1 ? maxLevel % perPage : perPage;

    /// <summary>List index of the first level of a page of a map.</summary>
    public static int FirstIndex(int page, int mapIndex, int perMap, int perPage) => (page - 1) * perPage + mapIndex * perMap;
}
