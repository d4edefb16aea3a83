using Tilestack.Game.Services;
using Tilestack.Game.Tests.Play;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Tests.Services;

/// <summary>
/// The game's scene on the headless host, serving the house ads as the desktop app does, with a
/// flat level of free tiles to play; the same clock, date and seeded random source as <see cref="GameFixture"/>.
/// </summary>
internal sealed class AdScene : SceneKit
{
    public AdScene(HouseAdSettings? settings = null, bool testSuit = false, int levelTime = 120) : base(new SceneOptions
    {
        LevelFiles = LevelFiles.Repeated(PlayFixture.Flat(3, types: 1, time: levelTime), 1),
        BeforeBuild = scene => HouseAdOptions.Use(scene, new HouseAdOptions(settings ?? new HouseAdSettings(), testSuit)),
    })
    {
    }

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
        OpenLevel();
        return this;
    }

    public string[] Activity() => Analytics.Events.Where(e => e.Name == MobileAnalytic.UserActivityEvent)
        .Select(e => string.Join(" ", e.Parameters.Select(p => p.Value))).ToArray();
}
