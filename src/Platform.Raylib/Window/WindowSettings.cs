namespace Tilestack.Platform.Raylib.Window;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Tilestack";
    /// <summary>Size in window units; null for the portrait default, shrunk to fit a small monitor.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    public int DefaultWidth { get; init; } = 540;
    public int DefaultHeight { get; init; } = 960;
    public int MinWidth { get; init; } = 360;
    public int MinHeight { get; init; } = 640;
    /// <summary>Multisampling; off by default, since every edge the game draws is smoothed by its art or lies on pixel lines.</summary>
    public bool Msaa { get; init; }
    /// <summary>Where the window's size and position are kept between runs; null keeps nothing.</summary>
    public string? PlacementFile { get; init; }
    /// <summary>The size and position of the last run, used when no size is asked for.</summary>
    public WindowPlacement? Remembered { get; init; }
}
