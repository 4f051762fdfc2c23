using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content.Loading;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop;

/// <summary>
/// Brings the arriving content to the window, one step a frame: at most one atlas uploaded (the
/// splash's on frame 0, the rest while the splash shows, so that no later frame uploads the lot),
/// and the sounds that are ready given to their clips. Once the content has all arrived, the
/// start-up's garbage (the making's, or the cache reading's and the window's) is collected, and the
/// C heap's free pages handed back. The collection asks for the background, but the shipped build
/// never collects there, so it pauses the threads as a blocking one does; it does not compact, which
/// keeps that pause short in the splash's frames (the main menu's settling hands the regions back).
/// </summary>
public sealed class ContentArrival(ContentLoading loading, TextureCache textures, Log log)
{
    bool _settled;

    /// <summary>Call once per frame, before drawing.</summary>
    public void Step()
    {
        if (_settled) return;
        // Read first: once the making is over, an empty queue means nothing more will come.
        bool made = loading.IsMade;
        loading.LoadArrivedSounds();
        if (loading.TryTakeAtlas(out var pixels))
        {
            using (pixels) textures.UploadPermanent(pixels.Texture, pixels.Rows);
            return;
        }
        if (!made) return;
        loading.WaitUntilMade();
        _settled = true;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        NativeHeap.GiveBackFreePages();
        log.Write(loading.FromCache ? "desktop: the content is all on the GPU" : "desktop: the new content is all on the GPU");
    }
}
