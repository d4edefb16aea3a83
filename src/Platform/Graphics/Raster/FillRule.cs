namespace Tilestack.Platform.Graphics.Raster;

/// <summary>Which points a self-overlapping outline encloses.</summary>
public enum FillRule
{
    /// <summary>Inside where a ray crosses the outline an odd number of times: overlaps punch holes.</summary>
    EvenOdd,

    /// <summary>Inside where the outline winds around the point at least once: overlaps stay filled.</summary>
    NonZero,
}
