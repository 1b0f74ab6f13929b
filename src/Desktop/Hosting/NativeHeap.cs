using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Keeps the C heap of the process from growing with the art rendered on worker threads (Linux, glibc).
/// Every thread that renders an SVG would otherwise get a heap arena of its own, and freed memory stays
/// with the arena: resident memory climbs with each new scene. Two arenas, and freed memory handed back to
/// the system after a scene change.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8; // M_ARENA_MAX
    private const int MmapThreshold = -3; // M_MMAP_THRESHOLD
    // Blocks this large (a picture's pixels, a decoder's rows) get pages of their own, handed back the moment
    // they are freed. Set once, it also stops the C library raising the bar after each such block is freed,
    // which would leave every later picture in the heap.
    private const int OwnPagesFrom = 256 * 1024;

    /// <summary>Call once, before the first art is rendered.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(ArenaMax, 2);
            mallopt(MmapThreshold, OwnPagesFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    /// <summary>Hands freed memory back to the system (after a scene's art has been let go).</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { malloc_trim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("libc")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint pad);
}
