using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;
using Tilestack.Platform.Ads;
using Tilestack.Platform.Analytics;
using Tilestack.Platform.Push;
using Tilestack.Platform.RemoteConfig;
using Tilestack.Platform.Review;

namespace Tilestack.Game.Scene;

/// <summary>
/// The service controllers: ads, remote configuration, review, analytics and attribution, push messages, the
/// services' start-up and the log switch. This machine has none of the outside services, so each gets the local
/// service of our own that stands in for it, set up by the scene's <see cref="ServiceOptions"/>.
/// </summary>
public static class ServicesBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        var scene = kit.Scene;
        var log = scene.Services.Log;
        var options = ServiceOptions.Current;
        var time = options.Latency.Time;

        // First, so the developer aids built later see the switch.
        // Its creation step runs when the node is switched on, after the scene setting is in place.
        var debugLog = scene.CreateNode("DebugLog");
        debugLog.SetActive(false);
        debugLog.AddComponent<DebugLog>().debugLogEnable = options.LogOutput ?? scene.Services.App.IsDevelopmentBuild;
        debugLog.SetActive(true);

        var dependencies = new LocalServiceDependencies(options.Dependencies, options.Latency);
        var events = options.DataFolder != null ? new EventFile(Path.Combine(options.DataFolder, EventFile.FileName), options.EventFileCap, log) : null;
        ServiceSinks.Install(scene, new LocalAnalytics(log, events, dependencies, time), new LocalAttribution(log, events, dependencies, time));
        scene.CreateNode("AdController").AddComponent<AdController>().Mediation = HouseAdBuilder.Mediation(kit, hub);
        scene.CreateNode("RemoteConfigController").AddComponent<RemoteConfigController>().Service =
            new LocalRemoteConfig(log, options.RemoteConfigPath, options.Latency);
        var sheet = ReviewSheetBuilder.Build(kit);
        scene.CreateNode("InAppReviewController").AddComponent<InAppReviewController>().Review =
            new LocalStoreReview(log, options.Latency) { Sheet = sheet };
        // The store's sheet stands over whatever shows; Escape closes it before anything under it.
        hub.Navigator.Register(new ScreenEntry(NavScreen.ReviewSheet, sheet.Node, () => sheet.IsShowing, sheet.Hide)
        {
            Escape = sheet.OnCloseClick,
            HiddenAtStartUp = false,
        });

        var push = scene.CreateNode("PushMessaging").AddComponent<PushMessaging>();
        string? inbox = options.DataFolder != null ? Path.Combine(options.DataFolder, LocalPushMessaging.InboxName) : null;
        push.Messaging = new LocalPushMessaging(inbox, log, time: time);
        if (!options.StartServices) return;
        var start = scene.CreateNode("ServicesInitializer").AddComponent<ServicesInitializer>();
        start.remoteNotification = push;
        start.Dependencies = dependencies;
        start.Installations = new LocalInstallations(scene.Services.Store, log, options.Latency);
    }
}
