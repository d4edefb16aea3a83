using Tilestack.Platform.Analytics;
using Tilestack.Platform.Scene;

namespace Tilestack.Game.Services;

/// <summary>The analytics and attribution services of the current scene; null outside a scene.</summary>
public static class ServiceSinks
{
    public static IAnalyticsService? Analytics => SceneLocal<IAnalyticsService>.Value;

    public static IAttributionService? Attribution => SceneLocal<IAttributionService>.Value;

    public static void Install(GameScene scene, IAnalyticsService analytics, IAttributionService attribution)
    {
        SceneLocal<IAnalyticsService>.Set(scene, analytics);
        SceneLocal<IAttributionService>.Set(scene, attribution);
    }
}
