namespace Tilestack.Platform.Raylib.Drawing;

/// <summary>
/// Splits a run of rows or pixels into bands, one a core at most and none smaller than asked, and works
/// them side by side: a full-screen picture's conversion is a few megabytes of independent rows.
/// </summary>
internal static class CoreBands
{
    /// <summary>Calls <paramref name="band"/> with each band's first index and the index past its end.</summary>
    public static void Run(int count, int leastPerBand, Action<int, int> band)
    {
        int bands = Math.Clamp(count / Math.Max(1, leastPerBand), 1, Environment.ProcessorCount);
        Parallel.For(0, bands, b => band((int)((long)count * b / bands), (int)((long)count * (b + 1) / bands)));
    }
}
