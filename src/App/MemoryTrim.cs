using System.Runtime;
using System.Runtime.InteropServices;

namespace Tilestack.App;

/// <summary>
/// Start-up leaves tens of megabytes of garbage behind (painting buffers, level files read, text
/// parsed); one compacting collection once the first screen is up hands that memory back to the
/// system instead of keeping it for a heap that never grows that large again. It costs about one frame.
/// The native side is treated the same way: the C allocator is told up front not to sit on freed blocks,
/// and what it still holds once the first screen is up goes back too.
/// </summary>
internal static class MemoryTrim
{
    // glibc's mallopt parameters.
    private const int MmapThreshold = -3, ArenaMax = -8;

    /// <summary>
    /// Blocks of this size and up get pages of their own and give them back when freed. Left alone, glibc
    /// raises this bar to the largest block freed so far (an atlas's pixels, several megabytes), after
    /// which every texture and buffer up to that size stays in its heap when freed.
    /// </summary>
    private const int OwnPagesFrom = 128 * 1024;

    /// <summary>
    /// The C allocator's heaps for other threads. glibc gives each thread that allocates while another does
    /// a heap of its own, up to eight a core, and each keeps its freed space; the game's allocating
    /// threads are the pool's and the renderer's, and two heaps serve them.
    /// </summary>
    private const int Heaps = 2;

    /// <summary>Run first thing, before the window and the renderer allocate.</summary>
    public static void AtStart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(MmapThreshold, OwnPagesFrom);
            _ = MallOpt(ArenaMax, Heaps);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Another C library: it keeps its own habits.
        }
    }

    public static void AfterStartUp()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int parameter, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
