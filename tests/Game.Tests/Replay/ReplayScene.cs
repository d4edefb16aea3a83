using Tilestack.Game.Play;
using Tilestack.Game.Replay;
using Tilestack.Game.Scene;
using Tilestack.Game.Services;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;
using Tilestack.TestKit.Probes;

namespace Tilestack.Game.Tests.Replay;

/// <summary>
/// A scene that keeps its replays in a data folder of its own, on a saved-data file there, with every write to
/// it reported and the log behind the replay's error log. Small flat levels: six free tiles of two types, which
/// two hints clear.
/// </summary>
internal sealed class ReplayScene : IDisposable
{
    public static readonly string Level = LevelFiles.Flat(6, types: 2, time: 600);

    private readonly SqliteStore _store;

    public ReplayScene(string? levelText = null, DirectoryInfo? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("tilestack-replay-");
        _store = SqliteStore.Open(Path.Combine(Folder.FullName, SqliteStore.FileName));
        var files = LevelFiles.Repeated(levelText ?? Level, 3);
        foreach (var daily in LevelFiles.Repeated(levelText ?? Level, 366, "Daily")) files[daily.Key] = daily.Value;
        Kit = new SceneKit(new SceneOptions
        {
            LevelFiles = files,
            Store = _store,
            StoreOver = store => new ReportingStore(store, Writes),
            Log = new ReplayErrorLog(Log),
            BeforeBuild = scene => ServiceOptions.Install(scene, new ServiceOptions { DataFolder = Folder.FullName }),
        });
        Kit.OpenLevel(1);
        Kit.Hub.AddHint(50);
    }

    public DirectoryInfo Folder { get; }
    public SceneKit Kit { get; }
    public MemoryLog Log { get; } = new();
    public StringWriter Writes { get; } = new();
    public PlayGameController Play => Kit.Scene.Play;
    public string Replays => Path.Combine(Folder.FullName, ReplayShelf.FolderName);

    /// <summary>Deals classic level <paramref name="level"/> anew, as the retry does.</summary>
    public void Deal(int level = 1)
    {
        Kit.Host.MakeCurrent();
        Kit.Hub.CurrentMapData = Kit.Hub.AllMapData[level - 1];
        Play.InitTable();
        Play.ShowPlayGame();
        Kit.Step();
    }

    /// <summary>Wins the game on the board after <paramref name="seconds"/> of play: two hints, then the win a second later.</summary>
    public void Win(float seconds = 0)
    {
        if (seconds > 0) Kit.Advance(seconds);
        for (int i = 0; i < 2; i++)
        {
            Kit.Press(Platform.Input.Key.H);
            Kit.Advance(0.8f);
        }
        Kit.Advance(1.2f);
        Assert.Equal(PlayGameController.GameStatus.Win, Play.CurrentStatus);
    }

    /// <summary>Leaves the game on the board after a tap or two, as the pause dialog's home button does.</summary>
    public void Leave()
    {
        Kit.Host.Tap(Play.ListCardCanClick[0].Node);
        Kit.Advance(0.5f);
        Play.OnBackClick();
    }

    public List<string> Files() => Directory.Exists(Replays) ? Directory.GetFiles(Replays).Select(Path.GetFileName).ToList()! : new List<string>();

    public void Dispose()
    {
        _store.Dispose();
        try
        {
            Folder.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
