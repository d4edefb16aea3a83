using Tilestack.Game.Data;

namespace Tilestack.Game.Stats;

/// <summary>One map's stars and levels done, read from the level records the map screens use.</summary>
public readonly record struct MapProgress(int Stars, int MaxStars, int Done, int Levels)
{
    public const int StarsPerLevel = 3;

    public float StarShare => MaxStars == 0 ? 0f : Math.Clamp(Stars / (float)MaxStars, 0f, 1f);
    public float DoneShare => Levels == 0 ? 0f : Math.Clamp(Done / (float)Levels, 0f, 1f);

    /// <summary>Map <paramref name="map"/> (from 0) of <paramref name="records"/>, <paramref name="perMap"/> levels to a map; the last map may be shorter.</summary>
    public static MapProgress For(IReadOnlyList<MapData> records, int map, int perMap)
    {
        if (perMap <= 0 || map < 0) return default;
        long first = (long)map * perMap;
        int stars = 0, done = 0, levels = 0;
        for (long i = first; i < first + perMap && i < records.Count; i++)
        {
            var record = records[(int)i];
            levels++;
            stars += Math.Clamp(record.Star, 0, StarsPerLevel);
            // A level is done once it has a completion time, as the level screen shows its best time.
            if (record.Score > 0 || record.Star > 0) done++;
        }
        return new MapProgress(stars, levels * StarsPerLevel, done, levels);
    }

    /// <summary>Maps of <paramref name="levelCount"/> levels, a last short one included.</summary>
    public static int MapCount(int levelCount, int perMap) => perMap <= 0 ? 0 : (levelCount + perMap - 1) / perMap;
}
