using Tilestack.Game.Scene;

namespace Tilestack.Game.Shell;

public sealed partial class SceneManager
{
    public const string TIMEGIFT = "TIMEGIFT";
    public const string RATE_DATA = "RATE_DATA";
    public const string LEVEL_RATING = "LEVEL_RATING";

    /// <summary>The tick count at which the next timed gift opens. An unreadable stamp is replaced by now: the gift is open.</summary>
    public long GetLastTimeReceiveGift() => State.Stamps.GiftDue();

    /// <summary>Stores the moment the next timed gift opens: now plus the designers' minutes.</summary>
    public void SetLastTimeReceiveGift() => State.Stamps.SetGiftDueIn(Config.instance?.minsPerRandomChess ?? Config.DefaultMinsPerRandomChess);

    /// <summary>
    /// Whether 24 hours have passed since the last daily-gift claim; true when there was none. A stamp that
    /// cannot be read also counts as due, and the next claim replaces it.
    /// </summary>
    public bool CheckDailyGift() => State.Stamps.DailyGiftDue();

    public void SetDailyGift() => State.Stamps.ClaimDailyGift();

    /// <summary>Day of the daily gift, 0 to 6; a stored value outside that reads as 0.</summary>
    public int GetCurrentDaily() => State.Stamps.DailyGiftDay;

    /// <summary>Stores and returns the next day: 1, 2, …, 6, 1, …</summary>
    public int SetCurrentDaily() => State.Stamps.AdvanceDailyGiftDay();
}
