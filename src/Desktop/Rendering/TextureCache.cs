using Raylib_cs;
using EngineTexture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, uploaded again when the
/// texture's version changes, and freed once a texture has gone unused for a while (downloaded
/// pictures come and go). Permanent textures (the game's art) stay uploaded for the whole run,
/// and their pixels in memory are let go once uploaded: the GPU copy is the one that is drawn.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int UnusedFramesBeforeFree = 600;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public long LastUsedFrame;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> stale = [];
    long frame;
    long releasedBytes;

    /// <summary>Pixels let go since the last compaction; enough of them make one worthwhile.</summary>
    const long CompactAfterReleasedBytes = 4 << 20;

    public int Count => entries.Count;

    /// <summary>The GPU texture, or false when the engine texture holds no pixels to upload.</summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            if (texture.Pixels == null) { gpu = default; return false; }
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
            entries.Add(texture, entry);
            if (texture.Permanent)
            {
                releasedBytes += texture.Pixels.Length;
                texture.ReleasePixels();
            }
        }
        else if (entry.Version != texture.Version && texture.Pixels != null)
        {
            fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, p);
            entry.Version = texture.Version;
        }
        entry.LastUsedFrame = frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (releasedBytes >= CompactAfterReleasedBytes)
        {
            // Hand the released atlas pixels back to the system now, not at some later collection.
            releasedBytes = 0;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        if (frame % UnusedFramesBeforeFree != 0) return;
        foreach (var (texture, entry) in entries)
            if (!texture.Permanent && frame - entry.LastUsedFrame > UnusedFramesBeforeFree) stale.Add(texture);
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    static Texture2D Upload(EngineTexture texture)
    {
        fixed (byte* p = texture.Pixels)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
