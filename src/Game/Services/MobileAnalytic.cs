using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Services;

/// <summary>The ad facade's two analytics events: ad activity and ad revenue.</summary>
public static class MobileAnalytic
{
    public const string UserActivityEvent = "user_ad_activity";

    /// <summary>The ad-impression event of ad revenue reporting.</summary>
    public const string AdRevenueEvent = "ad_impression";

    /// <summary>An ad click or close. A missing status is sent as the empty string.</summary>
    public static void SendUserActivity(string adType, string userAction, string? status) =>
        ServiceSinks.Analytics?.LogEvent(UserActivityEvent,
        [
            new AnalyticsParameter("ad_type", adType),
            new AnalyticsParameter("user_action", userAction),
            new AnalyticsParameter("status", status ?? ""),
        ]);

    /// <summary>The revenue of one ad; the ad unit and the creative are not sent.</summary>
    public static void SendLTV(string adUnitId, string adType, string countryCode, string adNetwork, string placement,
        string creativeIden, string revenue)
    {
        GameLog()?.Info("Starting tracking ad value...");
        ServiceSinks.Analytics?.LogEvent(AdRevenueEvent,
        [
            new AnalyticsParameter("ad_type", adType),
            new AnalyticsParameter("country_code", countryCode),
            new AnalyticsParameter("revenue", revenue),
            new AnalyticsParameter("ad_network_name", adNetwork),
            new AnalyticsParameter("placement", placement),
        ]);
    }

    private static Platform.Services.ILog? GameLog() => Platform.Scene.GameScene.Current?.Services.Log;
}
