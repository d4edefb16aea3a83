namespace Tilestack.Platform.Ads;

/// <summary>How the house ad service behaves: how often it has an ad, how long it takes, and what goes wrong.</summary>
public sealed record HouseAdSettings
{
    /// <summary>Share of loads that find an ad, 0 to 1; the rest fail with no fill.</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds of frame time that initialising and every load take.</summary>
    public float Latency { get; init; } = 0.5f;

    public HouseAdFailure Failure { get; init; } = HouseAdFailure.None;

    /// <summary>Length of a rewarded break: it pays out when this has been watched.</summary>
    public float RewardedSeconds { get; init; } = 5f;

    /// <summary>An interstitial can be closed after this much of it has shown.</summary>
    public float InterstitialCloseAfter { get; init; } = 1.5f;

    /// <summary>A showing banner or medium rectangle changes its content this often.</summary>
    public float RefreshSeconds { get; init; } = 30f;

    /// <summary>A failed banner or medium-rectangle load tries again after this long; they reload by themselves.</summary>
    public float ViewRetrySeconds { get; init; } = 10f;

    /// <summary>The country the service reports in its configuration.</summary>
    public string CountryCode { get; init; } = "";

    /// <summary>What the ads can show, by name; an ad's placement and creative id are one of these.</summary>
    public IReadOnlyList<string> Creatives { get; init; } = ["daily", "theme", "tip"];
}
