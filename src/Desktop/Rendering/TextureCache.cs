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

    /// <summary>Rows of RGBA8 pixels, top row first, good until the next call.</summary>
    public delegate ReadOnlySpan<byte> PixelRows(int first, int count);

    /// <summary>Uploads a permanent texture from pixels held elsewhere, read a few rows at a time; its own stay empty.</summary>
    public void UploadPermanent(EngineTexture texture, PixelRows rows)
    {
        if (!texture.Permanent) throw new ArgumentException($"{texture} is not permanent; it would be freed and could not be uploaded again", nameof(texture));
        if (_entries.TryGetValue(texture, out var old)) Raylib.UnloadTexture(old.Gpu);
        var entry = Upload(texture, rows);
        entry.LastUsedFrame = _frame;
        _entries[texture] = entry;
    }

    /// <summary>How much of a picture is read and converted at a time.</summary>
    const int StripBytes = 256 << 10;

    static Entry Upload(EngineTexture texture, byte[] pixels)
    {
        int rowBytes = texture.Width * 4;
        return Upload(texture, (first, count) => pixels.AsSpan(first * rowBytes, count * rowBytes));
    }

    /// <summary>
    /// Strip by strip into a texture made empty, so that neither the source nor a converted copy
    /// is ever whole in memory beside the GPU's. Only permanent textures are tried in grey and
    /// alpha: the others are updated in place (<see cref="Raylib.UpdateTexture"/>) with RGBA pixels.
    /// </summary>
    static Entry Upload(EngineTexture texture, PixelRows rows)
    {
        int stripRows = Math.Max(1, StripBytes / (texture.Width * 4));
        if (texture.Permanent && TryUploadGreyAlpha(texture, rows, stripRows) is { } grey)
            return new Entry { Gpu = grey, Version = texture.Version, GreyAlpha = true };
        var gpu = Empty(texture, PixelFormat.UncompressedR8G8B8A8);
        for (int y = 0; y < texture.Height; y += stripRows)
        {
            int count = Math.Min(stripRows, texture.Height - y);
            fixed (byte* p = rows(y, count)) Raylib.UpdateTextureRec(gpu, new Rectangle(0, y, texture.Width, count), p);
        }
        return new Entry { Gpu = gpu, Version = texture.Version };
    }

    /// <summary>The texture in grey and alpha; null, with nothing left on the GPU, at its first pixel that is not a grey.</summary>
    static Texture2D? TryUploadGreyAlpha(EngineTexture texture, PixelRows rows, int stripRows)
    {
        int rowBytes = texture.Width * 2;
        var strip = (byte*)NativeMemory.Alloc((nuint)(stripRows * rowBytes));
        Texture2D? gpu = null;
        try
        {
            for (int y = 0; y < texture.Height; y += stripRows)
            {
                int count = Math.Min(stripRows, texture.Height - y);
                if (!GreyAlphaPacking.TryPack(rows(y, count), new Span<byte>(strip, count * rowBytes)))
                {
                    if (gpu is { } begun) Raylib.UnloadTexture(begun);
                    return null;
                }
                // made only once a strip has passed: a picture in colour mostly shows it in its first
                gpu ??= Empty(texture, PixelFormat.UncompressedGrayAlpha);
                Raylib.UpdateTextureRec(gpu.Value, new Rectangle(0, y, texture.Width, count), strip);
            }
            return gpu;
        }
        finally
        {
            NativeMemory.Free(strip);
        }
    }

    static Texture2D Empty(EngineTexture texture, PixelFormat format)
    {
        var gpu = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1),
            Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format,
        };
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
