using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.RemoteConfig;
using Tilestack.Platform.Review;

namespace Tilestack.Game.Scene;

/// <summary>
/// The service controllers: ads, remote configuration, review, and the analytics and attribution
/// sinks. This machine has none of the outside services, so each gets its local stand-in.
/// </summary>
public static class ServicesBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        var scene = kit.Scene;
        var log = scene.Services.Log;
        ServiceSinks.Install(scene, new LocalAnalytics(log), new LocalAttribution(log));
        scene.CreateNode("AdController").AddComponent<AdController>().Mediation = HouseAdBuilder.Mediation(kit);
        scene.CreateNode("RemoteConfigController").AddComponent<RemoteConfigController>().Service = new LocalRemoteConfig(log);
        scene.CreateNode("InAppReviewController").AddComponent<InAppReviewController>().Review = new LocalStoreReview();
    }
}
