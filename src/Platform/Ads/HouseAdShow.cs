namespace Tilestack.Platform.Ads;

/// <summary>The full-screen ad on screen: which, since when, and how far it has come.</summary>
public sealed class HouseAdShow
{
    internal HouseAdShow(AdKind kind, AdInfo ad, double startedAt, float duration, float closableAfter, HouseAdForce force)
    {
        Kind = kind;
        Ad = ad;
        StartedAt = startedAt;
        Duration = duration;
        ClosableAfter = closableAfter;
        Force = force;
    }

    public AdKind Kind { get; }
    public AdInfo Ad { get; }
    public double StartedAt { get; }

    /// <summary>Seconds a rewarded break runs before it pays out; 0 for an interstitial.</summary>
    public float Duration { get; }

    /// <summary>Seconds before the close button works.</summary>
    public float ClosableAfter { get; }

    internal HouseAdForce Force { get; }

    /// <summary>Seconds it has been on screen.</summary>
    public float Elapsed { get; internal set; }

    public bool RewardPaid { get; internal set; }

    public bool CanClose => Elapsed >= ClosableAfter;

    /// <summary>Whole seconds left until the reward, counting down 5, 4, ... 1; 0 once paid.</summary>
    public int SecondsLeft => RewardPaid ? 0 : Math.Max(1, (int)MathF.Ceiling(Duration - Elapsed));
}
