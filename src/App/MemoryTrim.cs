using System.Runtime;

namespace Tilestack.App;

/// <summary>
/// Start-up leaves tens of megabytes of garbage behind (painting buffers, level files read, text
/// parsed); one compacting collection once the first screen is up hands that memory back to the
/// system instead of keeping it for a heap that never grows that large again. It costs about one frame.
/// </summary>
internal static class MemoryTrim
{
    public static void AfterStartUp()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
