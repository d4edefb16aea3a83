using Tilestack.Platform.Services.Common;
using System.Globalization;
using Tilestack.Platform.Services;

namespace Tilestack.Game.Data;

/// <summary>
/// Time stamps and small counters: the timed gift's due moment, the daily login gift's claim and day, the
/// played flag, the first-completion counter and the rating prompt's two keys.
/// </summary>
public sealed class Stamps
{
    private const long TicksPerMinute = 600_000_000L;

    private readonly GameServices _services;
    private bool _dailyUnreadableLogged;

    internal Stamps(GameServices services) => _services = services;

    /// <summary>Raised with the key after one of these values is stored.</summary>
    public event Action<StoredKey>? Changed;

    private IKeyValueStore Store => _services.Store;

    /// <summary>The rating keys, each 0, when "RATE_DATA" is absent; existing values stay.</summary>
    public void CreateRatingKeys()
    {
        if (Store.HasKey(StoredKeys.RateData.Name)) return;
        Set(StoredKeys.RateData, 0);
        Set(StoredKeys.LevelRating, 0);
    }

    /// <summary>The rating prompt's state; 0 until the player has answered it.</summary>
    public int RateData => Store.GetInt(StoredKeys.RateData.Name);

    /// <summary>Games counted toward the rating prompt.</summary>
    public int LevelRating
    {
        get => Store.GetInt(StoredKeys.LevelRating.Name);
        set => Set(StoredKeys.LevelRating, value);
    }

    /// <summary>Stores now as the timed gift's due moment when none is stored; a stored one is checked.</summary>
    public void CreateGiftStamp()
    {
        if (!Store.HasKey(StoredKeys.TimeGift.Name)) SetGiftDue(_services.Clock.Ticks);
        else GiftDue();
    }

    /// <summary>The tick count at which the next timed gift opens. An unreadable stamp is replaced by now: the gift is open.</summary>
    public long GiftDue()
    {
        string key = StoredKeys.TimeGift.Name;
        string text = Store.GetString(key);
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)) return ticks;
        long now = _services.Clock.Ticks;
        _services.Log.Warning($"Stored \"{key}\" could not be read ({LogText.Excerpt(text)}); the timed gift opens now.");
        SetGiftDue(now);
        return now;
    }

    /// <summary>Stores the moment the next timed gift opens: now plus <paramref name="minutes"/>.</summary>
    public void SetGiftDueIn(long minutes) => SetGiftDue(_services.Clock.Ticks + minutes * TicksPerMinute);

    /// <summary>
    /// Whether 24 hours have passed since the last daily-gift claim; true when there was none. A stamp that
    /// cannot be read also counts as due, and the next claim replaces it.
    /// </summary>
    public bool DailyGiftDue()
    {
        string key = StoredKeys.Daily.Name;
        string text = Store.GetString(key);
        if (text.Length == 0) return true;
        if (DailyStamp.TryParse(text, out var claimed)) return DailyStamp.IsDue(claimed, _services.Clock.Now);
        if (!_dailyUnreadableLogged)
        {
            _dailyUnreadableLogged = true;
            _services.Log.Warning($"Stored \"{key}\" could not be read ({LogText.Excerpt(text)}); the daily gift counts as due.");
        }
        return true;
    }

    public void ClaimDailyGift()
    {
        Store.SetString(StoredKeys.Daily.Name, DailyStamp.Format(_services.Clock.Now));
        Changed?.Invoke(StoredKeys.Daily);
    }

    /// <summary>Day of the daily gift, 0 to 6; a stored value outside that reads as 0.</summary>
    public int DailyGiftDay
    {
        get
        {
            int value = Store.GetInt(StoredKeys.DailyGift.Name);
            return value is >= 0 and <= 6 ? value : 0;
        }
    }

    /// <summary>Stores and returns the next day: 1, 2, …, 6, 1, …</summary>
    public int AdvanceDailyGiftDay()
    {
        int value = DailyGiftDay;
        int next = value < 6 ? value + 1 : 1;
        Set(StoredKeys.DailyGift, next);
        return next;
    }

    public bool Played => Store.GetInt(StoredKeys.Played.Name) == 1;

    public void SetPlayed() => Set(StoredKeys.Played, 1);

    /// <summary>Counter of first completions, 1 to 5 once started; a stored value outside 0 to 5 reads as 0.</summary>
    public int HintLevel
    {
        get
        {
            int value = Store.GetInt(StoredKeys.HintLevel.Name);
            return value is >= 0 and <= 5 ? value : 0;
        }
    }

    /// <summary>Advances the counter: 1, 2, 3, 4, 5, 1, …</summary>
    public void AdvanceHintLevel()
    {
        int value = HintLevel;
        Set(StoredKeys.HintLevel, value + 1 < 6 ? value + 1 : 1);
    }

    private void SetGiftDue(long ticks)
    {
        Store.SetString(StoredKeys.TimeGift.Name, ticks.ToString(CultureInfo.InvariantCulture));
        Changed?.Invoke(StoredKeys.TimeGift);
    }

    private void Set(StoredKey key, int value)
    {
        Store.SetInt(key.Name, value);
        Changed?.Invoke(key);
    }
}
