using System.Runtime.InteropServices;
using Raylib_cs;
using EngineTexture = ShoeAtelier.Platform.Graphics.Texture;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures: uploaded on first use, uploaded again when the
/// texture's version changes, and freed once a texture has gone unused for a while (downloaded
/// pictures come and go). Permanent textures (the game's art) stay uploaded for the whole run,
/// and their pixels in memory are let go once uploaded: the GPU copy is the one that is drawn.
/// The game's atlases arrive without pixels in their textures and are uploaded ahead of their
/// first use, one a frame while the splash shows (<see cref="UploadPermanent"/>). A permanent
/// texture painted all in greys goes up as grey and alpha (<see cref="GreyAlphaPacking"/>).
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    const int UnusedFramesBeforeFree = 600;

    sealed class Entry
    {
        public Texture2D Gpu;
        public int Version;
        public bool GreyAlpha;
        public long LastUsedFrame;
    }

    readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> _stale = [];
    long _frame;

    public int Count => _entries.Count;

    /// <summary>The GPU texture, or false when the engine texture holds no pixels to upload.</summary>
    public bool TryGet(EngineTexture texture, out Texture2D gpu)
    {
        if (!_entries.TryGetValue(texture, out var entry))
        {
            if (texture.Pixels == null) { gpu = default; return false; }
            entry = Upload(texture, texture.Pixels);
            _entries.Add(texture, entry);
            if (texture.Permanent) texture.ReleasePixels();
        }
        else if (entry.Version != texture.Version && texture.Pixels != null)
        {
            if (entry.GreyAlpha)
            {
                // new pixels may have colour: the texture is made again in the form they need
                Raylib.UnloadTexture(entry.Gpu);
                entry = _entries[texture] = Upload(texture, texture.Pixels);
            }
            else
            {
                fixed (byte* p = texture.Pixels) Raylib.UpdateTexture(entry.Gpu, p);
                entry.Version = texture.Version;
            }
        }
        entry.LastUsedFrame = _frame;
        gpu = entry.Gpu;
        return true;
    }

    /// <summary>Call once per frame after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeFree != 0) return;
        foreach (var (texture, entry) in _entries)
            if (!texture.Permanent && _frame - entry.LastUsedFrame > UnusedFramesBeforeFree) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            Raylib.UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    /// <summary>Uploads a permanent texture from pixels held elsewhere (RGBA8, top row first); its own stay empty.</summary>
    public void UploadPermanent(EngineTexture texture, ReadOnlySpan<byte> pixels)
    {
        if (!texture.Permanent) throw new ArgumentException($"{texture} is not permanent; it would be freed and could not be uploaded again", nameof(texture));
        if (pixels.Length != texture.Width * texture.Height * 4) throw new ArgumentException($"{texture}: {pixels.Length} bytes of pixels", nameof(pixels));
        if (_entries.TryGetValue(texture, out var old)) Raylib.UnloadTexture(old.Gpu);
        var entry = Upload(texture, pixels);
        entry.LastUsedFrame = _frame;
        _entries[texture] = entry;
    }

    /// <summary>
    /// Only permanent textures are tried in grey and alpha: the others are updated in place
    /// (<see cref="Raylib.UpdateTexture"/>) with RGBA pixels.
    /// </summary>
    static Entry Upload(EngineTexture texture, ReadOnlySpan<byte> pixels)
    {
        if (texture.Permanent)
        {
            // native, not a managed array: the copy is gone with the upload instead of keeping the GC's large-object space committed
            int length = pixels.Length / 2;
            var grey = (byte*)NativeMemory.Alloc((nuint)length);
            try
            {
                if (GreyAlphaPacking.TryPack(pixels, new Span<byte>(grey, length)))
                    return new Entry { Gpu = Load(texture, grey, PixelFormat.UncompressedGrayAlpha), Version = texture.Version, GreyAlpha = true };
            }
            finally
            {
                NativeMemory.Free(grey);
            }
        }
        fixed (byte* p = pixels)
            return new Entry { Gpu = Load(texture, p, PixelFormat.UncompressedR8G8B8A8), Version = texture.Version };
    }

    static Texture2D Load(EngineTexture texture, byte* pixels, PixelFormat format)
    {
        var image = new Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
        var gpu = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadTexture(entry.Gpu);
        _entries.Clear();
    }
}
