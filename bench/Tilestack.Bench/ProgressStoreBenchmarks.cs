using System.Text;
using BenchmarkDotNet.Attributes;
using Tilestack.Game.Data;
using Tilestack.Game.Shell;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Desktop;
using Tilestack.TestKit;

namespace Tilestack.Bench;

/// <summary>
/// Loading and saving the progress of 360 levels: the record string alone, and the hub's start and win steps over the
/// in-memory store and over the real saved-data file (where each save is a durable commit).
/// </summary>
[MemoryDiagnoser]
public class ProgressStoreBenchmarks
{
    private const int Levels = 360;
    private readonly StringBuilder _buffer = new();
    private string _text = "";
    private List<MapData> _records = new();
    private SceneManager _memoryHub = null!;
    private SceneManager _diskHub = null!;
    private HeadlessHost _memoryHost = null!;
    private HeadlessHost _diskHost = null!;
    private SqliteStore _disk = null!;
    private DirectoryInfo _folder = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        // Two thirds of the levels won with mixed stars and times, the rest locked.
        var text = new StringBuilder();
        for (int level = 1; level <= Levels; level++)
            text.Append(level <= 240 ? $"+1-{1 + level % 3}-{30 + level * 7 % 280}" : level == 241 ? "+1-0-0" : "+0-0-0");
        _text = text.ToString();
        _records = LevelRecordString.Parse(_text, Levels).Records;

        var memory = new Tilestack.Platform.Services.Common.MemoryStore();
        memory.SetString(SceneManager.USER_DATA, _text);
        (_memoryHost, _memoryHub) = Hub(memory);

        _folder = Directory.CreateTempSubdirectory("tilestack-bench-");
        _disk = SqliteStore.Open(Path.Combine(_folder.FullName, SqliteStore.FileName));
        _disk.SetString(SceneManager.USER_DATA, _text);
        (_diskHost, _diskHub) = Hub(_disk);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _disk.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark]
    public int ParseRecords() => LevelRecordString.Parse(_text, Levels).Records.Count;

    [Benchmark]
    public int FormatRecords() => LevelRecordString.Format(_records, _buffer).Length;

    /// <summary>The first frame's progress step: read the stored text into 360 records.</summary>
    [Benchmark]
    public int LoadOnHub()
    {
        _memoryHost.MakeCurrent();
        _memoryHub.LoadStoredProgress();
        return _memoryHub.AllMapData.Count;
    }

    /// <summary>A win's two saves (SavePoint, then CheckMode) into the in-memory store.</summary>
    [Benchmark]
    public int WinSavesInMemory() => Win(_memoryHost, _memoryHub);

    /// <summary>A win's two saves into the saved-data file, each a durable commit.</summary>
    [Benchmark]
    public int WinSavesOnDisk() => Win(_diskHost, _diskHub);

    private int Win(HeadlessHost host, SceneManager hub)
    {
        host.MakeCurrent();
        var record = hub.AllMapData[_round % 240];
        // A changed time each round, so the store really writes instead of skipping an unchanged text.
        record.Score = 30 + (++_round & 63);
        hub.CurrentMapData = record;
        hub.SavePoint();
        hub.CheckMode();
        return record.Score;
    }

    private static (HeadlessHost, SceneManager) Hub(IKeyValueStore store)
    {
        var kit = new HubKit(new SceneOptions
        {
            Store = store,
            Log = new QuietLog(),
            MaxLevel = Levels,
            Designer = config => config.StarToPass = [0, 90, 180, 270, 360, 450],
        });
        kit.Hub.LoadStoredProgress();
        return (kit.Host, kit.Hub);
    }

    /// <summary>Keeps the "PreLastLevel" line of every load from piling up in memory during the run.</summary>
    private sealed class QuietLog : ILog
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}
