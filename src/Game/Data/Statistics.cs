using Tilestack.Platform.Services;
using Tilestack.Platform.Services.Common;

namespace Tilestack.Game.Data;

/// <summary>
/// The player's statistics, counted as games end and stored at once. A count read back from the store is never
/// below zero; a missing key reads as zero, so a player who had the game before these keys starts from nothing.
/// A game left unfinished (quit from the pause dialog, the play screen's home button, a restart) is counted as
/// played and lost: it breaks a winning streak as a lost game would. A game still on the board when the window
/// closes is not counted at all: closing the window says nothing about how the game would have gone.
/// </summary>
public sealed class Statistics
{
    private readonly IKeyValueStore _store;
    private readonly ILog _log;
    private List<StatisticsMap>? _maps;
    // The game on the board, not yet won, lost or left; only it can be counted as left.
    private bool _open;
    private bool _openDaily;
    private bool _dayWarned;

    internal Statistics(IKeyValueStore store, ILog log)
    {
        _store = store;
        _log = log;
    }

    /// <summary>
    /// Whether games and boosters count. A game the player only watches (a replay played back through the play
    /// screen) is not one they played: whoever starts such a playback switches this off until it ends.
    /// </summary>
    public bool Counting { get; set; } = true;

    /// <summary>Raised after any statistic is stored.</summary>
    public event Action? Changed;

    public int ClassicPlayed => Read(StoredKeys.StatsClassicPlayed);
    public int ClassicWon => Read(StoredKeys.StatsClassicWon);
    public int DailyPlayed => Read(StoredKeys.StatsDailyPlayed);
    public int DailyWon => Read(StoredKeys.StatsDailyWon);
    public int Played => Sum(ClassicPlayed, DailyPlayed);
    public int Won => Sum(ClassicWon, DailyWon);

    /// <summary>Wins in a row, of either kind, since the last game lost or left.</summary>
    public int Streak => Read(StoredKeys.StatsStreak);
    public int BestStreak => Read(StoredKeys.StatsBestStreak);

    /// <summary>Seconds of game clock over every finished game; a pause stops the clock, so it is not counted.</summary>
    public int TimePlayed => Read(StoredKeys.StatsTimePlayed);

    /// <summary>Boards the fair-deal setting dealt and tried before a game began.</summary>
    public int DealsChecked => Read(StoredKeys.StatsDealsChecked);

    public int BoostersUsed(Booster booster) => Read(BoosterKey(booster));

    /// <summary>Calendar days in a row with a daily win, as it stands on <paramref name="today"/>.</summary>
    public int DailyRun(DateTime today) => StatisticsDailyRun.Standing(Read(StoredKeys.StatsDailyRun), LastDailyDay(), today);

    /// <summary>The won classic games of map <paramref name="index"/>, from 0.</summary>
    public StatisticsMap Map(int index)
    {
        var maps = Maps();
        return index >= 0 && index < maps.Count ? maps[index] : default;
    }

    /// <summary>A game is on the board; until it ends, leaving it counts it as lost.</summary>
    public void GameBegan(bool daily)
    {
        if (!Counting) return;
        _open = true;
        _openDaily = daily;
    }

    /// <param name="map">The classic map of the level, from 0; below 0 for none (a daily game).</param>
    public void GameWon(bool daily, int map, int seconds, DateTime today)
    {
        _open = false;
        if (!Counting) return;
        Add(daily ? StoredKeys.StatsDailyPlayed : StoredKeys.StatsClassicPlayed, 1);
        Add(daily ? StoredKeys.StatsDailyWon : StoredKeys.StatsClassicWon, 1);
        int streak = Add(StoredKeys.StatsStreak, 1);
        if (streak > BestStreak) _store.SetInt(StoredKeys.StatsBestStreak.Name, streak);
        Add(StoredKeys.StatsTimePlayed, seconds);
        if (daily) CountDailyDay(today);
        else if (map >= 0) CountMapWin(map, seconds);
        Changed?.Invoke();
    }

    public void GameLost(bool daily, int seconds)
    {
        _open = false;
        if (!Counting) return;
        Add(daily ? StoredKeys.StatsDailyPlayed : StoredKeys.StatsClassicPlayed, 1);
        _store.SetInt(StoredKeys.StatsStreak.Name, 0);
        Add(StoredKeys.StatsTimePlayed, seconds);
        Changed?.Invoke();
    }

    /// <summary>The game on the board is given up after <paramref name="seconds"/>: played and lost, once.</summary>
    public void GameLeft(int seconds)
    {
        if (!_open) return;
        GameLost(_openDaily, seconds);
    }

    /// <summary>One booster used: counted when it is spent, never on a tap that was refused.</summary>
    public void BoosterUsed(Booster booster)
    {
        if (!Counting) return;
        Add(BoosterKey(booster), 1);
        Changed?.Invoke();
    }

    public void AddDealsChecked(int n)
    {
        if (n <= 0) return;
        Add(StoredKeys.StatsDealsChecked, n);
        Changed?.Invoke();
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/> for counts of zero or more, stopping at the integer limit rather than wrapping negative.</summary>
    public static int Sum(int a, int b)
    {
        long sum = (long)Math.Max(0, a) + Math.Max(0, b);
        return sum > int.MaxValue ? int.MaxValue : (int)sum;
    }

    private int Read(StoredKey key) => Math.Max(0, _store.GetInt(key.Name));

    private int Add(StoredKey key, int n)
    {
        int value = Sum(Read(key), n);
        _store.SetInt(key.Name, value);
        return value;
    }

    private void CountDailyDay(DateTime today)
    {
        int run = StatisticsDailyRun.AfterWin(Read(StoredKeys.StatsDailyRun), LastDailyDay(), today);
        _store.SetInt(StoredKeys.StatsDailyRun.Name, run);
        _store.SetString(StoredKeys.StatsDailyRunDay.Name, StatisticsDailyRun.FormatDay(today));
    }

    private DateTime? LastDailyDay()
    {
        string key = StoredKeys.StatsDailyRunDay.Name;
        if (!_store.HasKey(key)) return null;
        string text = _store.GetString(key);
        var day = StatisticsDailyRun.ParseDay(text);
        if (day == null && text.Length > 0 && !_dayWarned)
        {
            _dayWarned = true;
            _log.Warning($"Stored \"{key}\" could not be read ({LogText.Excerpt(text)}); the daily run counts from the next daily win.");
            // Kept aside, so the next win's day does not write over the only copy.
            KeepTextAside(key, text);
        }
        return day;
    }

    private void CountMapWin(int map, int seconds)
    {
        var maps = Maps();
        while (maps.Count <= map) maps.Add(default);
        maps[map] = maps[map].With(seconds);
        _store.SetString(StoredKeys.StatsMaps.Name, StatisticsMapText.Format(maps));
    }

    private List<StatisticsMap> Maps()
    {
        if (_maps != null) return _maps;
        string key = StoredKeys.StatsMaps.Name;
        string text = _store.GetString(key);
        _maps = StatisticsMapText.Parse(text, out int unreadable);
        if (unreadable > 0)
        {
            _log.Warning($"Stored \"{key}\" has {unreadable} map record(s) that could not be read ({LogText.Excerpt(text)}); they count from zero, and the text is kept under \"{key}{UnreadableValue.BackupSuffix}\".");
            KeepTextAside(key, text);
        }
        return _maps;
    }

    private void KeepTextAside(string key, string text)
    {
        string backup = key + UnreadableValue.BackupSuffix;
        if (_store.GetString(backup) != text) _store.SetString(backup, text);
    }

    private static StoredKey BoosterKey(Booster booster) => booster switch
    {
        Booster.Hint => StoredKeys.StatsBoostersHint,
        Booster.Undo => StoredKeys.StatsBoostersUndo,
        _ => StoredKeys.StatsBoostersShuffle,
    };
}
