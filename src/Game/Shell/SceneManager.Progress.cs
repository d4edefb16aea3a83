using Tilestack.Platform.Services.Common;
using System.Text;
using Tilestack.Game.Data;
using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    public const string USER_DATA = "USER_DATA";
    /// <summary>Where an unreadable level record string is kept before fresh progress replaces it.</summary>
    public const string USER_DATA_BACKUP = "USER_DATA_BACKUP";

    /// <summary>One record per level in level order: element i is level i + 1.</summary>
    public List<MapData> AllMapData = new();

    /// <summary>After loading, the index of the last open level (its number when it is the last record); then the level played.</summary>
    public int LastLevel;

    /// <summary>After loading equal to <see cref="LastLevel"/>; the level selection opens on its page.</summary>
    public int PreLastLevel;

    /// <summary>The furthest level reached; it only grows.</summary>
    public int MaxUserLevel;

    private readonly StringBuilder _recordText = new();

    private static int MaxLevel => Config.instance?.MaxLevel ?? 0;

    /// <summary>
    /// The first frame's stored-progress step in one call: fresh progress when none is stored, then loading. Run it
    /// after the level catalogue is read.
    /// </summary>
    public void LoadStoredProgress()
    {
        if (!State.Progress.HasRecords) CreateNewDataUser();
        LoadUserData();
    }

    /// <summary>Writes the level records of a first start: level 1 open, all others locked.</summary>
    internal void CreateNewDataUser() => State.Progress.StoreRecords(LevelRecordString.Fresh(MaxLevel));

    /// <summary>
    /// Fills <see cref="AllMapData"/> and the derived levels from the stored records, extended to the catalogue.
    /// An unreadable text is kept under <see cref="USER_DATA_BACKUP"/> and in the log, then replaced by fresh progress.
    /// </summary>
    internal void LoadUserData()
    {
        int max = MaxLevel;
        var progress = State.Progress;
        string text = progress.RecordText;
        var load = LevelRecordString.Parse(text, max);
        if (!load.Ok)
        {
            if (text.Length > 0)
            {
                progress.KeepUnreadable(text);
                Services.Log.Error($"Stored \"{USER_DATA}\" could not be read ({load.Error}); it is kept under " +
                                   $"\"{USER_DATA_BACKUP}\" and fresh progress is written. It read {LogText.Excerpt(text)}.");
            }
            else
            {
                Services.Log.Warning($"Stored \"{USER_DATA}\" holds no text; fresh progress is written.");
            }
            CreateNewDataUser();
            load = LevelRecordString.Parse(progress.RecordText, max);
            // A store that did not keep the write still gets a playable list for this session.
            if (!load.Ok) load = LevelRecordString.Parse(LevelRecordString.Fresh(max), max);
        }
        AllMapData = load.Records;
        LastLevel = load.LastLevel;
        MaxUserLevel = load.MaxUserLevel;
        PreLastLevel = LastLevel;
        Services.Log.Info($"PreLastLevel: {PreLastLevel}");
    }

    /// <summary>Writes <see cref="AllMapData"/> back as the level record string.</summary>
    internal void SaveData()
    {
        if (LevelRecordString.HasNegative(AllMapData))
            Services.Log.Warning($"A level record had a negative star count or time; it is saved as 0 so \"{USER_DATA}\" stays readable.");
        State.Progress.StoreRecords(LevelRecordString.Format(AllMapData, _recordText));
    }

    /// <summary>Records <see cref="CurrentMapData"/> after a win, opens the level after it and saves.</summary>
    public void SavePoint()
    {
        var current = CurrentMapData;
        int index = current == null ? -1 : AllMapData.FindIndex(r => r.Level == current.Level);
        if (index >= 0)
        {
            AllMapData[index] = current!;
            if (index + 1 < AllMapData.Count)
            {
                AllMapData[index + 1].IsLock = false;
                MaxUserLevel = Math.Max(MaxUserLevel, index + 1);
            }
        }
        SaveData();
    }

    /// <summary>Opens the first level of every map whose star gate the total reaches, and saves.</summary>
    public void CheckMode()
    {
        int total = TotalStar();
        var config = Config.instance;
        int[] gates = config?.StarToPass ?? [];
        int perMap = config?.LevelPerMap ?? Config.DefaultLevelPerMap;
        for (int map = 0; map < gates.Length; map++)
        {
            if (total < gates[map]) continue;
            long first = (long)map * perMap;
            if (first >= 0 && first < AllMapData.Count) AllMapData[(int)first].IsLock = false;
            else Services.Log.Warning($"Map {map} has a star gate but its first level {first + 1} is not in the catalogue.");
        }
        SaveData();
    }

    /// <summary>Stars over all levels, locked ones included.</summary>
    public int TotalStar()
    {
        int total = 0;
        foreach (var record in AllMapData) total += record.Star;
        return total;
    }

    /// <inheritdoc cref="TotalStar"/>
    public int CurrentTotalStar() => TotalStar();

    /// <inheritdoc cref="TotalStar"/>
    public int GetAllLobster() => TotalStar();
}
