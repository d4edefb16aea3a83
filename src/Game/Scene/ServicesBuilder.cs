using Tilestack.Game.Scene.Ui;
using Tilestack.Game.Services;
using Tilestack.Game.Shell;

namespace Tilestack.Game.Scene;

/// <summary>The service controllers: ads, remote configuration, review.</summary>
public static class ServicesBuilder
{
    public static void Build(UiKit kit, SceneManager hub)
    {
        kit.Scene.CreateNode("AdController").AddComponent<AdController>();
        kit.Scene.CreateNode("RemoteConfigController").AddComponent<RemoteConfigController>();
        kit.Scene.CreateNode("InAppReviewController").AddComponent<InAppReviewController>();
    }
}
