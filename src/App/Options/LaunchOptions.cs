namespace Tilestack.App.Options;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>Seconds of frame time before <c>--screenshot</c> takes its picture unless <c>--after</c> says otherwise.</summary>
    public const float DefaultScreenshotDelay = 1.5f;

    public bool Help { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public float ScreenshotAfter { get; init; } = DefaultScreenshotDelay;
    public string? Script { get; init; }
    public float? QuitAfter { get; init; }
    public bool Gallery { get; init; }

    /// <summary>Developer aid: open the play screen with this classic level's board built.</summary>
    public int? Level { get; init; }

    /// <summary>Developer aid: open the play screen with this daily layout's board built.</summary>
    public int? Daily { get; init; }

    /// <summary>Developer aid: the calendar date the game takes for today; the time of day runs on.</summary>
    public DateOnly? Today { get; init; }

    /// <summary>Developer aid: show every tile theme side by side.</summary>
    public bool TileThemes { get; init; }
    /// <summary>The remote values file, instead of <c>remote-config.json</c> in the data folder.</summary>
    public string? RemoteConfig { get; init; }

    /// <summary>Log output on, whatever the build.</summary>
    public bool Log { get; init; }

    /// <summary>Run as if the services' dependencies were missing: no analytics, remote values or messages.</summary>
    public bool NoServices { get; init; }

    /// <summary>Share of house ad loads that find an ad.</summary>
    public double AdFill { get; init; } = 1.0;

    /// <summary>Seconds the house ad service takes to start and to load each ad.</summary>
    public float AdLatency { get; init; } = 0.5f;

    /// <summary>A failure the house ad service has on every request.</summary>
    public Tilestack.Platform.Ads.HouseAdFailure AdFail { get; init; }

    /// <summary>Developer aid: the ad test screen's button.</summary>
    public bool AdTest { get; init; }
    /// <summary>Measurement aid: every frame drawn, also one that would show the picture already on screen.</summary>
    public bool DrawEveryFrame { get; init; }

    /// <summary>Measurement aid: after the opening frames, log the CPU time a frame of this many frames takes, then quit.</summary>
    public int? MeasureFrames { get; init; }

    /// <summary>Multisampling asked for on the command line; null leaves the window's default.</summary>
    public bool? Msaa { get; init; }

    /// <summary>A replay file to watch once the game has started.</summary>
    public string? Replay { get; init; }

    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }

    /// <summary>A run steered by a script or a screenshot takes no input from the real mouse.</summary>
    public bool IsScripted => Script != null || Screenshot != null;
}
