using System.Runtime.InteropServices;

namespace ShoeAtelier.Desktop;

/// <summary>The C heap under the game: painting the art with Skia frees many native pages, which glibc keeps unless asked.</summary>
public static partial class NativeHeap
{
    /// <summary>Hands the heap's free pages back to the system; does nothing where the C library has no such call.</summary>
    public static void GiveBackFreePages()
    {
        try { MallocTrim(0); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
