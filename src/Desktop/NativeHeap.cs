using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop;

/// <summary>
/// The C heap under the game. Painting the art with Skia frees many native pages, which glibc
/// keeps unless asked; the software GL driver, on the other hand, takes and frees a few blocks
/// of its own on every frame, which glibc would hand back to the system and fault in anew each time.
/// </summary>
public static partial class NativeHeap
{
    const int TrimThresholdOption = -1;   // M_TRIM_THRESHOLD
    const int MmapThresholdOption = -3;   // M_MMAP_THRESHOLD
    const int ArenaMaxOption = -8;   // M_ARENA_MAX

    /// <summary>Up to this much free memory stays at the heap's top between frames.</summary>
    public const int KeptFreeBytes = 8 << 20;

    /// <summary>Blocks from this size up get pages of their own (glibc's own choice grows with the program; a fixed one keeps a frame's blocks in the heap).</summary>
    public const int OwnPagesFromBytes = 1 << 20;

    /// <summary>
    /// One heap for every thread: glibc gives each thread that allocates a heap of its own, and
    /// the runtime's and the driver's threads each kept a quarter of a megabyte in theirs for the
    /// whole run (about 0.8 MiB together). Their small blocks come from per-thread caches anyway,
    /// so sharing the heap costs a frame nothing measurable.
    /// </summary>
    public const int Heaps = 1;

    /// <summary>
    /// Keeps freed memory for reuse instead of returning it on every free: the GL driver's
    /// per-frame blocks were otherwise returned and faulted in again every few frames, a third of
    /// the main thread's CPU in the main menu. <see cref="GiveBackFreePages"/> still returns it all.
    /// Threads made from here on share one heap (<see cref="Heaps"/>).
    /// Call before the window opens; does nothing where the C library has no such call.
    /// </summary>
    public static void KeepFreedPagesForReuse()
    {
        try
        {
            MallOpt(TrimThresholdOption, KeptFreeBytes);
            MallOpt(MmapThresholdOption, OwnPagesFromBytes);
            MallOpt(ArenaMaxOption, Heaps);
        }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    /// <summary>Hands the heap's free pages back to the system; does nothing where the C library has no such call.</summary>
    public static void GiveBackFreePages()
    {
        try { MallocTrim(0); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
