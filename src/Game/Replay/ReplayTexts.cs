/*
 * Gives replay wording as constants, or picks it from a flag or a ReplayProblem, keeping no state.
 * Problem names three causes and lets its last arm take the rest, so None, like Damaged, would
 * read as a damaged file.
 */
namespace Tilestack.Game.Replay;

/// <summary>What the player reads about replays.</summary>
public static class ReplayTexts
{
    public const string Label = "Replay";
    public const string Ended = "Replay ended";
    public const string WatchAgain = "Watch again";
    public const string Close = "Close";
    public const string Stop = "Stop";
    public const string Watch = "Watch replay";

    /// <summary>
    /// The text is fixed here, so it must match the rate playback really uses.
    /// </summary>
    public static string Speed(bool fast) => fast ? "2x" : "1x";

    /// <summary>The one sentence for a replay that can't be watched.</summary>
    public static string Problem(ReplayProblem problem) => problem switch
    {
        ReplayProblem.OtherVersion => "This replay was recorded by another version of Tilestack.",
        ReplayProblem.ChangedLevel => "This replay's level has changed since it was recorded.",
        ReplayProblem.Missing => "This replay file could not be read.",
        _ => "This replay file is damaged.",
    };
}
