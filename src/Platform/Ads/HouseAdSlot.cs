namespace Tilestack.Platform.Ads;

/// <summary>One kind of ad of the house service: its state, the ad it holds and its counts.</summary>
public sealed class HouseAdSlot
{
    internal HouseAdSlot(AdKind kind) => Kind = kind;

    public AdKind Kind { get; }
    public HouseAdSlotState State { get; internal set; }
    public string AdUnitId { get; internal set; } = "";

    /// <summary>The loaded or showing ad; null while none is.</summary>
    public AdInfo? Ad { get; internal set; }

    /// <summary>Frame time at which the pending load answers.</summary>
    internal double DueAt { get; set; }

    /// <summary>A banner or medium rectangle is placed and, when <see cref="Visible"/>, on screen.</summary>
    public bool Created { get; internal set; }
    public bool Visible { get; internal set; }

    public int Loads { get; internal set; }
    public int LoadFailures { get; internal set; }
    public int DisplayFailures { get; internal set; }
    public int Shows { get; internal set; }

    /// <summary>What the next request of this kind is forced to do.</summary>
    public HouseAdForce Force { get; internal set; }
}
