/*
 * Tests the set of services a desktop game runs on, and some of the small services by themselves.
 * DesktopServices.Create takes a data folder and puts the store and log in it, while audio and
 * screen are handed in by the caller. If the folder can't be used, it still returns working
 * services, with a store in memory and a log without a file. Disposing the set comes before its
 * files are read back.
 */
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Desktop;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Platform.Tests.Services.Desktop;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void WiresTheDesktopServicesOnTheDataFolder()
    {
        string dataDir = _folder.Combine("data");
        var audio = new SilentAudio();
        var screen = new FixedScreen(720, 1280);

        // The block ends before the files are checked, so the store and the log have been disposed
        // by then.
        using (var desktop = DesktopServices.Create(dataDir, audio, screen))
        {
            GameServices services = desktop;
            Assert.True(desktop.IsSaving);
            Assert.Equal(dataDir, desktop.DataFolder);
            Assert.IsType<SqliteStore>(services.Store);
            Assert.IsType<SystemClock>(services.Clock);
            Assert.IsType<SystemRandom>(services.Random);
            Assert.IsType<FileResources>(services.Resources);
            Assert.IsType<ProcessLinkOpener>(services.Links);
            Assert.IsType<DesktopVibration>(services.Vibration);
            Assert.Same(audio, services.Audio);
            Assert.Same(screen, services.Screen);
            Assert.Equal("com.tilestack.game", services.App.Identifier);
            services.Store.SetInt("USER_COINS", 5);
        }

        Assert.True(File.Exists(Path.Combine(dataDir, "store.db")));
        Assert.Contains(File.ReadAllLines(Path.Combine(dataDir, "tilestack.log")),
            line => line.EndsWith($"Saved data at {Path.Combine(dataDir, "store.db")}."));
        // A second store opened on the same file shows that the 5 reached the disk and was not
        // just held in memory.
        using var reopened = SqliteStore.Open(Path.Combine(dataDir, "store.db"));
        Assert.Equal(5, reopened.GetInt("USER_COINS"));
    }

    [Fact]
    public void ABadDataFolderStillGivesServices()
    {
        string file = _folder.Combine("file");
        File.WriteAllText(file, "");

        // The path runs through a plain file, so the data folder cannot be created.
        using var desktop = DesktopServices.Create(Path.Combine(file, "data"), new SilentAudio(), new FixedScreen(1, 1));

        Assert.False(desktop.IsSaving);
        Assert.IsType<MemoryStore>(desktop.Services.Store);
        Assert.Null(desktop.Log.FilePath);
    }

    [Fact]
    public void DesktopVibrationLogsOnlyTheFirstRequest()
    {
        var log = new MemoryLog();
        var vibration = new DesktopVibration(log);

        vibration.Vibrate();
        vibration.Vibrate();
        vibration.Vibrate();

        // Three requests leave one line, so a game that vibrates often does not fill the log.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void SystemRandomStaysInRangeAndGivesMinForAnEmptyOne()
    {
        var random = new SystemRandom();
        for (int i = 0; i < 1000; i++)
            Assert.InRange(random.Range(0, 3), 0, 2);
        Assert.Equal(4, random.Range(4, 4));
        // An upper bound below the lower one is treated as an empty range and not as an error.
        Assert.Equal(4, random.Range(4, -10));
    }

    [Fact]
    public void SystemClockIsTheLocalTime()
    {
        var before = DateTime.Now;
        var now = new SystemClock().Now;

        // Checked separately because comparing DateTime values ignores their Kind.
        Assert.Equal(DateTimeKind.Local, now.Kind);
        // The reading must fall between one taken before it and one taken after, which needs no
        // tolerance.
        Assert.InRange(now, before, DateTime.Now);
    }
}
