namespace Tilestack.Game.Shell;

/// <summary>
/// Where a level sits on the level selection: pages of twenty, maps of sixty. The page arithmetic
/// uses the literal sixty that the screens use, whatever the designers set per map.
/// </summary>
public static class LevelPages
{
    public const int PerPage = 20;
    public const int PerMap = 60;

    /// <summary>A level's number within its map, 1 to 60.</summary>
    public static int PositionInMap(int level)
    {
        int a = level % PerMap;
        if (a < 0) a += PerMap;
        return a == 0 ? PerMap : a;
    }

    /// <summary>The page (from 1) that holds level <paramref name="preLastLevel"/> + 1, the next one to play.</summary>
    public static int PageOfNext(int preLastLevel) => (PositionInMap(preLastLevel + 1) + PerPage - 1) / PerPage;

    /// <summary>Pages of a map: one more when the catalogue does not end on a whole page.</summary>
    public static int MaxPage(int levelPerMap, int maxLevel) => levelPerMap / PerPage + (maxLevel % PerPage != 0 ? 1 : 0);

    /// <summary>Buttons a page shows: twenty, except the page just after the last whole page of the catalogue.</summary>
    public static int ButtonCount(int page, int maxLevel) => page == maxLevel / PerPage + 1 ? maxLevel % PerPage : PerPage;

    /// <summary>List index of the first level of a page of a map.</summary>
    public static int FirstIndex(int page, int mapIndex) => (page - 1) * PerPage + mapIndex * PerMap;
}
