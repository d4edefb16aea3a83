namespace Tilestack.LevelForge.Design;

/// <summary>
/// The difficulty of every level as one figure from 0 to 1, and what that figure asks for:
/// tiles, layers, tile types and the time limit. Within a map the levels climb in steps of
/// five, the fifth being a breather; each map starts a little below where the last one ended
/// and closes on a harder level.
/// </summary>
internal static class DifficultyCurve
{
    public const int LevelsPerMap = 60;
    public const int LevelCount = 360;

    /// <summary>The most types a level may ask for: every theme has at least this many.</summary>
    public const int MaxTypes = 15;

    /// <summary>Types a theme has (the tile art draws eighteen); a daily board deals all of them.</summary>
    public const int ThemeTypes = 18;

    public static double Classic(int level)
    {
        if (level <= 1) return 0;
        int p = (level - 1) % LevelsPerMap;
        double progress = (level - 1) / (double)(LevelCount - 1);
        double d = 0.02 + 0.93 * Math.Pow(progress, 0.95);
        d += (p % 5) switch { 4 => -0.07, int step => 0.012 * step };
        if (p < 3) d -= 0.03;
        if (p == LevelsPerMap - 1) d += 0.04;
        return Math.Clamp(d, 0, 1);
    }

    /// <summary>A day's challenge: mid-level, and two days in every seven a little harder.</summary>
    public static double Daily(int day, ForgeRandom random)
    {
        double d = 0.30 + 0.18 * random.NextDouble();
        if (day % 7 is 5 or 6) d += 0.06;
        return d;
    }

    /// <summary>
    /// A daily board deals every type of the theme, so it needs more tiles per type and fewer
    /// layers than a classic level of the same difficulty to stay fair. The size is drawn apart
    /// from the difficulty so the days of a year differ in look; the bot's pick evens them out.
    /// </summary>
    public static LevelTarget DailyTarget(double d, ForgeRandom random)
    {
        // Eighteen types dealt over the board: under about five tiles a type most types come as one
        // lone triple, and the holder fills with singles.
        int tiles = (int)Math.Round(96 + 30 * random.NextDouble());
        int layers = d < 0.42 ? 3 : 4;
        return new LevelTarget(tiles, layers);
    }

    /// <summary>The share of deals the bot should win: all of them early, about half at the very end.</summary>
    public static double ClassicWinRate(double d) => 1.0 - 0.5 * Math.Pow(d, 2.2);

    public static double DailyWinRate(double d) => 1.0 - 0.5 * Math.Pow(d, 1.5);

    public static LevelTarget Target(double d, bool firstLevel)
    {
        if (firstLevel) return new LevelTarget(12, 2);
        int tiles = (int)Math.Round(18 + 127 * d);
        int layers = Math.Clamp((int)Math.Floor(2.5 + 5.0 * Math.Pow(d, 0.8)), 2, 7);
        return new LevelTarget(tiles, layers);
    }

    /// <summary>
    /// Types the level asks for. Every level but the first is cut to one type per six tiles by the
    /// game anyway, so the file says what will be played.
    /// </summary>
    public static int ClassicTypes(double d, int tiles, bool firstLevel)
    {
        int types = 3 + (int)Math.Floor(11 * Math.Pow(d, 1.05) + 0.5);
        types = Math.Min(types, MaxTypes - 1);
        if (!firstLevel) types = Math.Min(types, tiles / 6);
        return Math.Max(types, 1);
    }

    /// <summary>Seconds allowed: ten a tile at the start, falling to four by the end, whole ten seconds.</summary>
    public static int ClassicTime(double d, int tiles)
    {
        double perTile = 10 - 6 * d;
        return Math.Max(60, RoundUpToTen(tiles * perTile));
    }

    /// <summary>A day's game is meant to take three to six minutes.</summary>
    public static int DailyTime(int tiles) => Math.Clamp(RoundUpToTen(tiles * 4.0), 180, 540);

    private static int RoundUpToTen(double seconds) => (int)Math.Ceiling(seconds / 10) * 10;
}
