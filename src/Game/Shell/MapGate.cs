using Tilestack.Game.Data;

namespace Tilestack.Game.Shell;

/// <summary>Star gates of the maps and the star count each map shows.</summary>
public static class MapGate
{
    /// <summary>Map 0 is always open; a later map opens when the star total reaches its gate.</summary>
    public static bool IsLocked(int index, int totalStars, IReadOnlyList<int> gates) =>
        index > 0 && index < gates.Count && totalStars < gates[index];

    /// <summary>Stars still missing before map <paramref name="index"/> opens.</summary>
    public static int StarsNeeded(int index, int totalStars, IReadOnlyList<int> gates) =>
        index < gates.Count ? Math.Max(0, gates[index] - totalStars) : 0;

    /// <summary>Stars of the completed levels of one map; a level never completed counts nothing.</summary>
    public static int MapStars(IReadOnlyList<MapData> records, int index, int levelPerMap)
    {
        long first = (long)index * levelPerMap;
        long end = Math.Min(first + levelPerMap, records.Count);
        int sum = 0;
        for (long i = Math.Max(0, first); i < end; i++)
        {
            var r = records[(int)i];
            if (r.Score > 0) sum += r.Star;
        }
        return sum;
    }
}
