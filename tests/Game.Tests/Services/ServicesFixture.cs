using Tilestack.Game.Play;
using Tilestack.Game.Services;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.Push;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Services;

/// <summary>
/// The game's scene with its local services set up as a test wants them (by default: files in a fresh temporary
/// data folder, the services' start-up on), and three-tile levels of one type that a few taps win or the clock loses.
/// </summary>
internal sealed class ServicesFixture : SceneKit, IDisposable
{
    public ServicesFixture(Func<ServiceOptions, ServiceOptions>? options = null, int levels = 360, int levelTime = 120,
        Action<HeadlessServices>? beforeBuild = null, string? remoteConfigJson = null, bool developmentBuild = false)
        : this(NewDataFolder(remoteConfigJson), options, levels, levelTime, beforeBuild, developmentBuild)
    {
    }

    private ServicesFixture(string dataFolder, Func<ServiceOptions, ServiceOptions>? options, int levels, int levelTime,
        Action<HeadlessServices>? beforeBuild, bool developmentBuild) : base(new SceneOptions
        {
            LevelFiles = LevelFiles.Repeated(GameFixture.LevelFile([1, 3, 5], [2, 2, 2], [0, 0, 0], levelTime, 1), levels),
            DevelopmentBuild = developmentBuild,
            BeforeHost = s => beforeBuild?.Invoke(s.Headless),
            BeforeBuild = scene =>
            {
                var wanted = new ServiceOptions { DataFolder = dataFolder, StartServices = true };
                ServiceOptions.Install(scene, options?.Invoke(wanted) ?? wanted);
            },
        })
    {
        DataFolder = dataFolder;
    }

    public string DataFolder { get; }
    public PlayGameController Play => Scene.Play;

    public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
    public LocalAttribution Attribution => (LocalAttribution)ServiceSinks.Attribution!;
    public RemoteConfigController Remote => RemoteConfigController.Instance;
    public LocalPushMessaging Push => (LocalPushMessaging)Host.Scene.FindObjectOfType<PushMessaging>()!.Messaging!;
    public string EventPath => Path.Combine(DataFolder, EventFile.FileName);

    /// <summary>Opens classic level <paramref name="number"/> on the play screen.</summary>
    public ServicesFixture Open(int number = 1)
    {
        OpenLevel(number);
        return this;
    }

    /// <summary>Closes any reward popup as a player would, taps the board empty and waits for the win.</summary>
    public void Win()
    {
        for (int guard = 0; guard < 20 && Play.ListCardCanClick.Count > 0; guard++)
        {
            if (Play.PopUpGift!.ActiveSelf) Play.onButtonPopUpOkClick();
            Host.Tap(Play.ListCardCanClick[^1].Node);
            Host.Advance(0.5f);
        }
        Host.Advance(1.1f);
    }

    // A folder of its own for each fixture, so the services' files of one test never meet another's.
    private static string NewDataFolder(string? remoteConfigJson)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tilestack-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (remoteConfigJson != null) File.WriteAllText(Path.Combine(folder, "remote-config.json"), remoteConfigJson);
        return folder;
    }

    public void Dispose()
    {
        Push.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
