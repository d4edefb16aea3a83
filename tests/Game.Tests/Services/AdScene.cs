using Tilestack.Game.Scene;
using Tilestack.Game.Services;
using Tilestack.Game.Tests.Play;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.Hosting;
using Tilestack.Platform.Services.Headless;

namespace Tilestack.Game.Tests.Services;

/// <summary>
/// The game's scene on the headless host, serving the house ads as the desktop app does, with a
/// flat level of free tiles to play; the same clock, date and seeded random source as <see cref="GameFixture"/>.
/// </summary>
internal sealed class AdScene
{
    public AdScene(HouseAdSettings? settings = null, bool testSuit = false, int levelTime = 120)
    {
        var files = new Dictionary<string, string> { ["Level/1"] = PlayFixture.Flat(3, types: 1, time: levelTime) };
        Services = HeadlessServices.Create(1, resources: new MemoryResources(files));
        Host = new HeadlessHost(Services);
        HouseAdOptions.Use(Host.Scene, new HouseAdOptions(settings ?? new HouseAdSettings(), testSuit));
        Scene = GameSceneBuilder.Build(Host.Scene, GameFixture.TestThemes());
        Host.Step();
    }

    public HeadlessServices Services { get; }
    public HeadlessHost Host { get; }
    public GameSceneBuilder.Built Scene { get; }
    public AdController Facade => AdController.Instance;
    public HouseAdMediation Service => (HouseAdMediation)Facade.Mediation;
    public HouseAdView View => Host.Scene.Root.Find("HouseAds")!.GetComponent<HouseAdView>()!;
    public LocalAnalytics Analytics => (LocalAnalytics)ServiceSinks.Analytics!;
    public IReadOnlyList<string> Log => Services.Log.Lines;

    /// <summary>Lets the service come up and load its first ads.</summary>
    public AdScene Ready()
    {
        Host.Advance(2 * Service.Settings.Latency + 0.1f);
        return this;
    }

    /// <summary>Opens level 1 as the developer view does.</summary>
    public AdScene StartLevel()
    {
        BoardPreview.Open(Scene, Tilestack.Game.Shell.SceneManager.GameMode.Arcade, 1);
        Host.Step();
        return this;
    }

    public string[] Activity() => Analytics.Events.Where(e => e.Name == MobileAnalytic.UserActivityEvent)
        .Select(e => string.Join(" ", e.Parameters.Select(p => p.Value))).ToArray();
}
