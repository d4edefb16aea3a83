using System.Globalization;

namespace Tilestack.Game.Rewards;

/// <summary>The chest's countdown: whole hours, minutes and seconds of a tick count, without leading zeros.</summary>
public static class GiftCountdownText
{
    public const long TicksPerSecond = 10_000_000;
    public const long TicksPerMinute = 600_000_000;
    public const long TicksPerHour = 36_000_000_000;

    public const string Reset = "0h0m0s";

    public static string Format(long ticks) =>
        string.Format(CultureInfo.InvariantCulture, "{0}h{1}m{2}s",
            ticks / TicksPerHour, ticks / TicksPerMinute % 60, ticks / TicksPerSecond % 60);
}
