using System.Globalization;
using Tilestack.Game.Data;
using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    public const string TIMEGIFT = "TIMEGIFT";
    public const string RATE_DATA = "RATE_DATA";
    public const string LEVEL_RATING = "LEVEL_RATING";

    private const long TicksPerMinute = 600_000_000L;
    private bool _dailyUnreadableLogged;

    /// <summary>The tick count at which the next timed gift opens. An unreadable stamp is replaced by now: the gift is open.</summary>
    public long GetLastTimeReceiveGift()
    {
        string text = Services.Store.GetString(TIMEGIFT);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)) return ticks;
        long now = Services.Clock.Ticks;
        Services.Log.Warning($"Stored \"{TIMEGIFT}\" could not be read (\"{text}\"); the timed gift opens now.");
        Services.Store.SetString(TIMEGIFT, now.ToString(CultureInfo.InvariantCulture));
        return now;
    }

    /// <summary>Stores the moment the next timed gift opens: now plus the designers' minutes.</summary>
    public void SetLastTimeReceiveGift()
    {
        long minutes = Config.instance?.minsPerRandomChess ?? 2;
        long due = Services.Clock.Ticks + minutes * TicksPerMinute;
        Services.Store.SetString(TIMEGIFT, due.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Whether 24 hours have passed since the last daily-gift claim; true when there was none. A stamp that
    /// cannot be read also counts as due, and the next claim replaces it.
    /// </summary>
    public bool CheckDailyGift()
    {
        string text = Services.Store.GetString("DAILY");
        if (text.Length == 0) return true;
        if (DailyStamp.TryParse(text, out var claimed)) return DailyStamp.IsDue(claimed, Services.Clock.Now);
        if (!_dailyUnreadableLogged)
        {
            _dailyUnreadableLogged = true;
            Services.Log.Warning($"Stored \"DAILY\" could not be read (\"{text}\"); the daily gift counts as due.");
        }
        return true;
    }

    public void SetDailyGift() => Services.Store.SetString("DAILY", DailyStamp.Format(Services.Clock.Now));

    /// <summary>Day of the daily gift, 0 to 6; a stored value outside that reads as 0.</summary>
    public int GetCurrentDaily()
    {
        int value = Services.Store.GetInt("DAILY_GIFT");
        return value is >= 0 and <= 6 ? value : 0;
    }

    /// <summary>Stores and returns the next day: 1, 2, …, 6, 1, …</summary>
    public int SetCurrentDaily()
    {
        int value = GetCurrentDaily();
        int next = value < 6 ? value + 1 : 1;
        Services.Store.SetInt("DAILY_GIFT", next);
        return next;
    }
}
