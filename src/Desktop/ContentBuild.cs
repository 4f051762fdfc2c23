using System.Runtime;
using System.Runtime.InteropServices;
using ShoeAtelier.Game.Content;
using SkiaSharp;

namespace ShoeAtelier.Desktop;

/// <summary>
/// Builds the game's content and then gives back what building it borrowed: drawing the atlases
/// leaves tens of megabytes of garbage, Skia caches and freed native pages behind, which would
/// otherwise stay resident for the whole run on top of the window's own memory.
/// </summary>
public static partial class ContentBuild
{
    public static GameContent BuildAndSettle()
    {
        var content = GameContent.Build();
        SKGraphics.PurgeAllCaches();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        try { MallocTrim(0); }
        catch (EntryPointNotFoundException) { }
        catch (DllNotFoundException) { }
        return content;
    }

    // glibc keeps freed pages of its heap; this hands them back to the system.
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
