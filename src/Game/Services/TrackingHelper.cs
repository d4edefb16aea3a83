using Tilestack.Platform.Analytics;

namespace Tilestack.Game.Services;

/// <summary>Turns a game event into an analytics event: member names become the names sent.</summary>
public static class TrackingHelper
{
    public static void TrackingEvent(TrackingName name, params TrackingParam[] param)
    {
        var sink = ServiceSinks.Analytics;
        if (sink == null) return;
        var parameters = new AnalyticsParameter[param.Length];
        for (int i = 0; i < param.Length; i++) parameters[i] = new AnalyticsParameter(param[i].key.ToString(), param[i].value);
        sink.LogEvent(name.ToString(), parameters);
    }
}
