using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content.Loading;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop;

/// <summary>
/// Brings the arriving content to the window, one step a frame: at most one atlas uploaded (the
/// splash's on frame 0, the rest while the splash shows, so that no later frame uploads the lot),
/// and the sounds that are ready given to their clips. Once content that was just made has all
/// arrived, the making's garbage is collected in the background, never by a blocking collection.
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
            using (pixels) textures.UploadPermanent(pixels.Texture, pixels.Span);
            return;
        }
        if (!made) return;
        loading.WaitUntilMade();
        _settled = true;
        if (loading.FromCache) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false, compacting: false);
        NativeHeap.GiveBackFreePages();
        log.Write("desktop: the new content is all on the GPU");
    }
}
