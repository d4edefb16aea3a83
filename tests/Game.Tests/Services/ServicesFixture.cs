using Tilestack.Game.Play;
using Tilestack.Game.Scene;
using Tilestack.Game.Services;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Push;
using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Services;

/// <summary>
/// The game's scene with its local services set up as a test wants them (by default: files in a fresh temporary
/// data folder, the services' start-up on), and three-tile levels of one type that a few taps win or the clock loses.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    public ServicesFixture(Func<ServiceOptions, ServiceOptions>? options = null, int levels = 360, int levelTime = 120,
        Action<HeadlessServices>? beforeBuild = null, string? remoteConfigJson = null, bool developmentBuild = false)
    {
        DataFolder = Path.Combine(Path.GetTempPath(), "tilestack-services-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (remoteConfigJson != null) File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), remoteConfigJson);
        var files = new Dictionary<string, string>();
        string triple = GameFixture.LevelFile([1, 3, 5], [2, 2, 2], [0, 0, 0], levelTime, 1);
        for (int n = 1; n <= levels; n++) files["Level/" + n] = triple;
        Services = HeadlessServices.Create(resources: new MemoryResources(files));
        beforeBuild?.Invoke(Services);
        Host = new HeadlessHost(developmentBuild ? AsDevelopmentBuild(Services) : Services);
        var wanted = new ServiceOptions { DataFolder = DataFolder, StartServices = true };
        ServiceOptions.Install(Host.Scene, options?.Invoke(wanted) ?? wanted);
        Scene = GameSceneBuilder.Build(Host.Scene, GameFixture.TestThemes());
        Host.Step();
    }

    public string DataFolder { get; }
    public HeadlessServices Services { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Scene { get; }
    public PlayGameController Play => Scene.Play;

    public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
    public LocalAttribution Attribution => (LocalAttribution)ServiceSinks.Attribution!;
    public RemoteConfigController Remote => RemoteConfigController.Instance;
    public LocalPushMessaging Push => (LocalPushMessaging)Host.Scene.FindObjectOfType<PushMessaging>()!.Messaging!;
    public string EventPath => Path.Combine(DataFolder, EventFile.FileName);

    /// <summary>Opens classic level <paramref name="number"/> on the play screen.</summary>
    public ServicesFixture Open(int number = 1)
    {
        BoardPreview.Open(Scene, Tilestack.Game.Shell.SceneManager.GameMode.Arcade, number);
        Host.Step();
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

    private static GameServices AsDevelopmentBuild(GameServices s) => new()
    {
        Store = s.Store, Json = s.Json, Clock = s.Clock, Random = s.Random, Resources = s.Resources, Audio = s.Audio,
        Links = s.Links, Log = s.Log, Screen = s.Screen, Vibration = s.Vibration,
        App = new AppInfo(version: s.App.Version, isDevelopmentBuild: true),
    };

    public void Dispose()
    {
        Push.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (IOException) { }
    }
}
