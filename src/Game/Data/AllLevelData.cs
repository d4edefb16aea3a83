using System.Text.Json.Serialization;

namespace Tilestack.Game.Data;

/// <summary>
/// The level list as the settings store keeps it under "LEVEL_MAP". The real level progress lives in its own
/// record string; the list here is left out of the stored text, which therefore reads "{}".
/// </summary>
[Serializable]
public sealed class AllLevelData
{
#pragma warning disable IDE0052, CS0414 // part of the record's shape; nothing reads it
    private int levelPerMode = 60;
#pragma warning restore IDE0052, CS0414

    public AllLevelData()
    {
    }

    /// <summary>One open record per level, 1 star and 600 seconds each.</summary>
    public AllLevelData(int numOfLevel)
    {
        for (int level = 1; level <= numOfLevel; level++) allLevelData.Add(new MapData(level, false, 1, 600));
    }

    // Level records are not stored as JSON: the progress string is the one place they are kept.
    [JsonIgnore]
    public List<MapData> allLevelData = new();
}
