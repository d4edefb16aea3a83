using Tilestack.Game.Board;
using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    private readonly List<LevelData> _allLevelData = new();
    private readonly List<LevelData> _allDailyData = new();
    private Task<LevelCatalogueRead>? _catalogueRead;

    /// <summary>Layouts of the classic levels; level L uses entry L - 1. Waits for a read still under way.</summary>
    public List<LevelData> AllLevelData
    {
        get
        {
            TakeCatalogueRead();
            return _allLevelData;
        }
    }

    /// <summary>Layouts of the daily challenge, by daily index. Waits for a read still under way.</summary>
    public List<LevelData> AllDailyData
    {
        get
        {
            TakeCatalogueRead();
            return _allDailyData;
        }
    }

    /// <summary>
    /// Reads every classic level file (numbers 1 to MaxLevel) and every daily one (1 to 366) into the catalogues.
    /// Each level keeps its own number: a file that is missing, unreadable or not a level leaves an empty
    /// layout at its place, which can't be played, and is logged by name; the rest still load. A file that
    /// loads but breaks a rule of the shipped levels is logged by name with its problems.
    /// </summary>
    public void LoadMapData()
    {
        BeginLoadMapData();
        TakeCatalogueRead();
    }

    /// <summary>
    /// <see cref="LoadMapData"/> on a worker thread: start-up needs no layout until the player reaches a
    /// level page or a board, and the 720 files would otherwise be read inside the first frame. The
    /// catalogues and their log lines are taken on this thread, in the first frame after the read is done
    /// or at the first use of a catalogue, whichever comes first.
    /// </summary>
    public void BeginLoadMapData()
    {
        int max = Config.instance?.MaxLevel ?? 0;
        var resources = Services.Resources;
        _catalogueRead = Task.Run(() => LevelCatalogueRead.Run(resources, max));
    }

    /// <summary>Why classic level <paramref name="level"/> (from 1) can't be played, or null when it can.</summary>
    public string? LevelProblem(int level)
    {
        int index = level - 1;
        var levels = AllLevelData;
        if (index < 0 || index >= levels.Count) return "it has no layout";
        return LevelPlayability.Problem(levels[index]);
    }

    /// <summary>The read under way, until the scene takes it.</summary>
    internal Task<LevelCatalogueRead>? PendingCatalogueRead => _catalogueRead;

    /// <summary>Takes a read that has finished, without waiting; for the hub's frames.</summary>
    private void TakeFinishedCatalogueRead()
    {
        if (_catalogueRead is { IsCompleted: true }) TakeCatalogueRead();
    }

    private void TakeCatalogueRead()
    {
        if (_catalogueRead is not { } reading) return;
        _catalogueRead = null;
        var read = reading.GetAwaiter().GetResult();
        // The lists stay the same objects, so whoever holds one sees the fresh catalogue.
        _allLevelData.Clear();
        _allLevelData.AddRange(read.Levels);
        _allDailyData.Clear();
        _allDailyData.AddRange(read.Dailies);
        foreach (var (error, text) in read.Lines)
        {
            if (error) Services.Log.Error(text);
            else Services.Log.Warning(text);
        }
    }
}
