/*
 * Builds the catalogue of saved keys while the type initializes: each field calls Add, directly or
 * through Count, which files the entry in a list and a name table and returns it for the field.
 * Other classes take the Name from a field to reach the store, while All and Find serve code that
 * walks the keys or starts from a stored name. Find tries the exact name first and then the
 * month-and-year pattern, so "5-2024" leads to CupNotice. The first-start and repair texts only
 * describe behaviour; the writer classes carry it out, so a change there needs its text changed
 * here.
 */
namespace Tilestack.Game.Data;

/// <summary>
/// Every key the game reads or writes in the key-value store. A value of another kind than its key's is copied
/// to "&lt;KEY&gt;_BACKUP" before anything writes over it (<see cref="UnreadableValue"/>). A new key is one more entry here, and the
/// class named as its writer is the only code that stores it.
/// </summary>
public static class StoredKeys
{
    /// <summary>
    /// Both collections must stay above the key fields. Static initializers run in textual order,
    /// so an Add call placed higher would meet null and the whole type would fail to load.
    /// </summary>
    private static readonly List<StoredKey> Entries = new();
    /// <summary>
    /// Ordinal comparison keeps names exact and case-sensitive: "Calendar" is found, "CALENDAR" is
    /// not.
    /// </summary>
    private static readonly Dictionary<string, StoredKey> ByName = new(StringComparer.Ordinal);

    // Level progress.
    public static readonly StoredKey UserData = Add("USER_DATA", StoredKind.Text,
        "level record string with level 1 open, written on the first frame",
        "unreadable text kept under USER_DATA_BACKUP with an error line, then fresh progress", nameof(Progress));
    /// <summary>
    /// Progress.KeepUnreadable writes the old text here, which has to happen before StoreRecords
    /// puts fresh progress under USER_DATA.
    /// </summary>
    public static readonly StoredKey UserDataBackup = Add("USER_DATA_BACKUP", StoredKind.Text, "absent",
        "none; written only when USER_DATA was unreadable", nameof(Progress));

    // Booster counts.
    public static readonly StoredKey Hint = Add("HINT", StoredKind.Int, "absent", "sum kept inside the integer range", nameof(Boosters));
    public static readonly StoredKey Undo = Add("UNDO", StoredKind.Int, "absent", "sum kept inside the integer range", nameof(Boosters));
    public static readonly StoredKey Shuffle = Add("SHUFFLE", StoredKind.Int, "absent", "sum kept inside the integer range", nameof(Boosters));

    // Switches.
    public static readonly StoredKey EffectSound = Add("EFFECT_SOUND", StoredKind.Int, "1", "anything but 1 reads as off", nameof(Switches));
    public static readonly StoredKey Music = Add("MUSIC", StoredKind.Int, "1", "anything but 1 reads as off", nameof(Switches));
    public static readonly StoredKey Vibrate = Add("VIBRATE", StoredKind.Int, "1", "anything but 1 reads as off", nameof(Switches));
    /// <summary>
    /// The sense is the reverse of the three switches above: 0 means on, so a missing key, read as
    /// 0, starts on as well.
    /// </summary>
    public static readonly StoredKey BgSound = Add("BG_SOUND", StoredKind.Int, "absent", "anything but 0 reads as off", nameof(Switches));
    public static readonly StoredKey Light = Add("LIGHT", StoredKind.Int, "absent", "anything but 0 reads as off", nameof(Switches));
    public static readonly StoredKey ShuffleSwitch = Add("SHUFFLE_SWITCH", StoredKind.Int, "absent", "anything but 0 reads as off", nameof(Switches));
    /// <summary>
    /// Here 0 means off while a missing key means on, so a reader has to tell the two apart; a
    /// plain integer read that gives 0 for a missing key would turn it off.
    /// </summary>
    public static readonly StoredKey FocusPause = Add("FOCUS_PAUSE", StoredKind.Int, "absent",
        "absent or anything but 0 reads as on", nameof(Switches));
    /// <summary>
    /// Off when absent, so Motion.Decorative returns the full duration until the player stores 1.
    /// </summary>
    public static readonly StoredKey ReducedMotion = Add("REDUCED_MOTION", StoredKind.Int, "absent",
        "anything but 1 reads as off", nameof(Switches));
    public static readonly StoredKey FairDeals = Add("FAIR_DEALS", StoredKind.Int, "absent",
        "anything but 1 reads as off", nameof(Switches));
    /// <summary>
    /// The text names the opposite of what is shown: "TRUE" turns tips off, and "FALSE" leaves them
    /// on.
    /// </summary>
    public static readonly StoredKey TipData = Add("TIP_DATA", StoredKind.Text, "\"FALSE\" on the first look at the tip switch",
        "anything but \"TRUE\" reads as tips on", nameof(Switches));

    // Coins and counters.
    public static readonly StoredKey Coin = Add("COIN", StoredKind.Int, "0", "none", nameof(Wallet));
    public static readonly StoredKey GamePlayNum = Add("GAME_PLAY_NUM", StoredKind.Int, "0", "none", nameof(DBController));
    /// <summary>
    /// Separate from USER_DATA: this is JSON written by DBController, while the "+1-0-0" record
    /// text belongs to Progress.
    /// </summary>
    public static readonly StoredKey LevelMap = Add("LEVEL_MAP", StoredKind.Json, "a record of 360 levels",
        "unreadable text replaced by the first-start record, with a warning", nameof(DBController));

    // Time stamps and day counters.
    public static readonly StoredKey TimeGift = Add("TIMEGIFT", StoredKind.Text, "now, as ticks, on the hub's creation",
        "unreadable text replaced by now with a warning: the gift opens", nameof(Stamps));
    /// <summary>
    /// Local time in DailyStamp.Form. The gift is due after 24 full hours: a claim at "2025-06-15
    /// 12:00:00" is due on the 16th at 12:00:00, not at 11:59:59.
    /// </summary>
    public static readonly StoredKey Daily = Add("DAILY", StoredKind.Text, "absent",
        "unreadable date counts as due, with one warning; the next claim replaces it", nameof(Stamps));
    /// <summary>
    /// Day 0 occurs only before the first advance, since 6 is followed by 1. A stored 9 reads as 0,
    /// so the next advance stores 1.
    /// </summary>
    public static readonly StoredKey DailyGift = Add("DAILY_GIFT", StoredKind.Int, "absent", "outside 0 to 6 reads as 0", nameof(Stamps));
    public static readonly StoredKey Played = Add("PLAYED", StoredKind.Int, "absent", "anything but 1 reads as never won", nameof(Stamps));
    /// <summary>
    /// Runs 1 to 5 and then returns to 1; a stored 7 reads as 0 and the next advance stores 1.
    /// </summary>
    public static readonly StoredKey HintLevel = Add("HINT_LEVEL", StoredKind.Int, "absent", "outside 0 to 5 reads as 0", nameof(Stamps));
    /// <summary>
    /// The presence of this key alone decides whether Stamps.CreateRatingKeys writes anything, so
    /// removing it also resets LEVEL_RATING to 0 on the next call.
    /// </summary>
    public static readonly StoredKey RateData = Add("RATE_DATA", StoredKind.Int, "0 on the hub's creation", "none", nameof(Stamps));
    public static readonly StoredKey LevelRating = Add("LEVEL_RATING", StoredKind.Int, "0 on the hub's creation, with RATE_DATA",
        "none", nameof(Stamps));

    // Themes.
    public static readonly StoredKey Tiles = Add("TILES", StoredKind.Int, "absent", "none", nameof(ThemeChoice));
    public static readonly StoredKey Background = Add("BACKGROUND", StoredKind.Int, "absent", "none", nameof(ThemeChoice));
    public static readonly StoredKey TilesUnlock = Add("TILES_UNLOCK", StoredKind.Text, "\"0;\" on the hub's creation",
        "pieces that are not numbers skipped with a warning; theme 0 always open", nameof(ThemeChoice));
    public static readonly StoredKey BackgroundUnlock = Add("BACKGROUND_UNLOCK", StoredKind.Text, "\"0;\" on the hub's creation",
        "pieces that are not numbers skipped with a warning; background 0 always open", nameof(ThemeChoice));
    public static readonly StoredKey ThemeBg = Add("THEME_BG", StoredKind.Json, "16 backgrounds, 0 selected",
        "unreadable text replaced by the first-start list; a list without exactly one selection repaired; both logged",
        nameof(DBController));
    public static readonly StoredKey ThemeTile = Add("THEME_TILE", StoredKind.Json, "7 tile sets, 0 selected",
        "unreadable text replaced by the first-start list; a list without exactly one selection repaired; both logged",
        nameof(DBController));

    // Volumes.
    public static readonly StoredKey MusicVolume = Add("MUSIC_VOLUME", StoredKind.Float, "0.1, then the settings' switch: 1 or 0",
        "outside 0 to 1 plays at the default, with a warning", nameof(Shop.Audio.SoundPlayer));
    public static readonly StoredKey SoundVolume = Add("SOUND_VOLUME", StoredKind.Float, "1, then the effects switch: 1 or 0",
        "outside 0 to 1 plays at the default, with a warning", nameof(Shop.Audio.SoundPlayer));

    // Daily calendar.
    public static readonly StoredKey Calendar = Add("Calendar", StoredKind.Text, "one unplayed record per day of the year",
        "a calendar of another length than its year keeps its days (missing ones unplayed, ones past the year dropped), with a warning; an unreadable day reads as unplayed",
        nameof(Tilestack.Game.Daily.DailyController));
    public static readonly StoredKey CurrentYear = Add("KEY_CURRENT_YEAR", StoredKind.Int, "this year",
        "an earlier year starts a new calendar; one that can't be read is copied to KEY_CURRENT_YEAR_BACKUP and repaired to the calendar's year, with a warning", nameof(Tilestack.Game.Daily.DailyController));
    public static readonly StoredKey FirstInstall = Add("FirstInstall", StoredKind.Int, "this month", "none", nameof(Tilestack.Game.Daily.DailyController));
    /// <summary>One key per month and year, "5-2024": that month's cup notice has been shown.</summary>
    public static readonly StoredKey CupNotice = Add("<month>-<year>", StoredKind.Text, "absent", "any value counts as shown",
        nameof(Tilestack.Game.Daily.DailyController));

    // Achievements.
    public static readonly StoredKey UserAchi = Add("USER_ACHI", StoredKind.Text, "absent",
        "pieces that are not statuses count as open, with a warning", nameof(Rewards.AchievementController));

    // Services.
    public static readonly StoredKey InstallationId = Add(Platform.Analytics.LocalInstallations.StoreKey, StoredKind.Text,
        "32 lowercase hex digits, made at the services' first request for it",
        "a value of another shape is replaced by a new id, with a warning", nameof(Platform.Analytics.LocalInstallations));

    // Statistics: counted as games end; each absent until its first count, and a missing or negative count reads as zero.
    public static readonly StoredKey StatsClassicPlayed = Count("STATS_CLASSIC_PLAYED", "classic games won, lost or left");
    /// <summary>
    /// GameWon raises this together with the played count and GameLost raises only the played
    /// count, so played minus won gives the games lost or left.
    /// </summary>
    public static readonly StoredKey StatsClassicWon = Count("STATS_CLASSIC_WON", "classic games won");
    public static readonly StoredKey StatsDailyPlayed = Count("STATS_DAILY_PLAYED", "daily games won, lost or left");
    public static readonly StoredKey StatsDailyWon = Count("STATS_DAILY_WON", "daily games won");
    /// <summary>
    /// Classic and daily wins share one streak: a classic win followed by a daily win gives 2, and
    /// a loss in either kind stores 0.
    /// </summary>
    public static readonly StoredKey StatsStreak = Count("STATS_STREAK", "wins in a row of either kind, 0 after a game lost or left");
    /// <summary>
    /// Written only when the new streak is greater, so a lost game leaves it alone.
    /// </summary>
    public static readonly StoredKey StatsBestStreak = Count("STATS_BEST_STREAK", "the longest streak");
    /// <summary>
    /// Has meaning only beside STATS_DAILY_RUN_DAY. With a run of 3 last won on the 14th, a win on
    /// the 15th stores 4, a second win that day keeps 4, and a next win on the 17th stores 1. A
    /// missed day shows as 0 through StatisticsDailyRun.Standing without this value being
    /// rewritten.
    /// </summary>
    public static readonly StoredKey StatsDailyRun = Count("STATS_DAILY_RUN", "calendar days in a row with a daily win, up to STATS_DAILY_RUN_DAY");
    /// <summary>
    /// Text, so it goes through Add and not Count. An unreadable day counts as no last day: the run
    /// shows 0 and the next daily win stores 1.
    /// </summary>
    public static readonly StoredKey StatsDailyRunDay = Add("STATS_DAILY_RUN_DAY", StoredKind.Text, "absent",
        "a day that is not \"yyyy-MM-dd\" is copied to STATS_DAILY_RUN_DAY_BACKUP with a warning; the run starts again at the next daily win",
        nameof(Statistics));
    /// <summary>
    /// A piece's place is its map index. In "2,40,100;0,0,0" map 0 has two wins, a best of 40 and
    /// an average of 50, and map 1 has none. A piece such as "0,40,100", with times but no wins,
    /// counts as unreadable.
    /// </summary>
    public static readonly StoredKey StatsMaps = Add("STATS_MAPS", StoredKind.Text, "absent",
        "per classic map \"wins,best,total\" seconds of won games, joined by \";\"; a piece that can't be read counts from zero, the text copied to STATS_MAPS_BACKUP with a warning",
        nameof(Statistics));
    /// <summary>
    /// Statistics builds this name from the STATS_MAPS name and UnreadableValue.BackupSuffix, not
    /// from this field, so the three must change together.
    /// </summary>
    public static readonly StoredKey StatsMapsBackup = Add("STATS_MAPS_BACKUP", StoredKind.Text, "absent",
        "none; written only when STATS_MAPS had a piece that could not be read", nameof(Statistics));
    /// <summary>
    /// Saved before the next daily win writes its own day over the unreadable text; the name is
    /// built the same way as for the maps.
    /// </summary>
    public static readonly StoredKey StatsDailyRunDayBackup = Add("STATS_DAILY_RUN_DAY_BACKUP", StoredKind.Text, "absent",
        "none; written only when STATS_DAILY_RUN_DAY could not be read", nameof(Statistics));
    public static readonly StoredKey StatsBoostersUndo = Count("STATS_BOOSTERS_UNDO", "undo boosters spent");
    public static readonly StoredKey StatsBoostersHint = Count("STATS_BOOSTERS_HINT", "hint boosters spent");
    /// <summary>
    /// Statistics.BoosterKey sends every booster other than Hint and Undo here, so a new kind needs
    /// its own case there as well as an entry.
    /// </summary>
    public static readonly StoredKey StatsBoostersShuffle = Count("STATS_BOOSTERS_SHUFFLE", "shuffle boosters spent");
    /// <summary>
    /// Negative seconds add nothing, and the total stops at 2,147,483,647, about 68 years.
    /// </summary>
    public static readonly StoredKey StatsTimePlayed = Count("STATS_TIME_PLAYED", "seconds of game clock of every game won, lost or left");
    /// <summary>
    /// Unlike the game and booster counts, this one also grows while Statistics.Counting is off;
    /// amounts of 0 or less are ignored.
    /// </summary>
    public static readonly StoredKey StatsDealsChecked = Count("STATS_DEALS_CHECKED", "boards tried by the fair-deal setting");

    /// <summary>Every key, in the order of the entries above.</summary>
    public static IReadOnlyList<StoredKey> All => Entries;

    /// <summary>The entry of a stored key, or null for a key the game does not know.</summary>
    public static StoredKey? Find(string name) =>
        ByName.GetValueOrDefault(name) ?? (Tilestack.Game.Daily.CupNoticeKey.Matches(name) ? CupNotice : null);

    /// <summary>
    /// Shares what the integer counters have in common. The appended repair text describes
    /// Statistics.Read and Statistics.Sum, so it holds only for keys that are read and added to
    /// through them.
    /// </summary>
    private static StoredKey Count(string name, string what) =>
        Add(name, StoredKind.Int, "absent", what + "; a negative value reads as zero; sums stop at the integer limit", nameof(Statistics));

    /// <summary>
    /// Runs only from the field initializers, so the catalogue is complete and no longer grows once
    /// the type is ready.
    /// </summary>
    private static StoredKey Add(string name, StoredKind kind, string firstStart, string repair, string writer)
    {
        var key = new StoredKey(name, kind, firstStart, repair, writer);
        // A second entry named "COIN" would throw here. Inside a static initializer that surfaces
        // as a TypeInitializationException on first use of the class, and each later use fails
        // too.
        if (!ByName.TryAdd(name, key)) throw new InvalidOperationException($"The stored key \"{name}\" is listed twice.");
        // Follows the duplicate check, so the list and the name table hold the same entries;
        // appending keeps declaration order for All.
        Entries.Add(key);
        return key;
    }
}
