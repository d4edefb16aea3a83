namespace Tilestack.Game.Replay;

/// <summary>
/// A game as its seed and its inputs: with the level it was played on, that is all it takes to play it again.
/// The frame times are kept too, because a desktop's frames are not all alike and the clock sums them.
/// </summary>
public sealed class GameReplay
{
    /// <summary>The version of the game that recorded it; another version may deal or play differently.</summary>
    public string GameVersion { get; init; } = "";

    public ReplayKind Kind { get; init; }

    /// <summary>The classic level's number, or the daily game's day of the year.</summary>
    public int Level { get; init; }

    /// <summary>The daily game's date; the first of January of year 1 for a classic game.</summary>
    public DateOnly Date { get; init; }

    /// <summary>The level file the board came from ("Level/17", "Daily/45"), and a hash of its text.</summary>
    public string LayoutFile { get; init; } = "";
    public ulong LayoutHash { get; init; }

    /// <summary>The seed everything random of the game was drawn from.</summary>
    public int Seed { get; init; }

    /// <summary>The game began before the play screen's update of its first frame, so that update is the game's frame 0.</summary>
    public bool StartsInFrame { get; set; }

    public List<float> FrameTimes { get; init; } = new();
    public List<ReplayInput> Inputs { get; init; } = new();

    public ReplayOutcome Outcome { get; set; }

    /// <summary>Frames the game ran until it ended; the seconds left on its clock then.</summary>
    public int EndFrame { get; set; }
    public int TimeLeft { get; set; }

    /// <summary>How long the game took, in seconds of its own clock.</summary>
    public double Seconds
    {
        get
        {
            double sum = 0;
            foreach (float t in FrameTimes) sum += t;
            return sum;
        }
    }
}
