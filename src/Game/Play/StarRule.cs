namespace Tilestack.Game.Play;

/// <summary>Stars a game would earn now, from the share of its time limit already used.</summary>
public static class StarRule
{
    public static int Stars(int currentTime, int maxTime)
    {
        // A limit of 0 would divide to infinity or NaN; such a game is lost at its first second anyway.
        if (maxTime <= 0) return 0;
        float ratio = (float)currentTime / maxTime;
        if (ratio <= 0.25f) return 3;
        if (ratio <= 0.5f) return 2;
        if (ratio <= 0.75f) return 1;
        return 0;
    }

    /// <summary>Share of the time left after <paramref name="seconds"/>, the time bar's fill.</summary>
    public static float TimeLeft(int seconds, int maxTime) => maxTime <= 0 ? 0f : (float)(maxTime - seconds) / maxTime;
}
