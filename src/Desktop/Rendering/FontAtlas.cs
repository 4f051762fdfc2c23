using System.Runtime.InteropServices;
using Raylib_cs;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// One font rasterised by raylib for exactly the codepoints the game has shown so far. Measuring
/// a new text rasterises only its new glyphs; those glyph pictures are kept, so growing the atlas
/// is a repack of what is already drawn, never a second rasterisation. The atlas texture is
/// rebuilt at most once per frame, before drawing, and only on frames that bring new codepoints.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Rasterising size in pixels: large enough for a title on a dense screen, downscaled with bilinear filtering.</summary>
    public const int PixelSize = 64;

    /// <summary>
    /// Empty pixels around each glyph in the atlas, so filtering never bleeds in a neighbour, down
    /// to the mipmap level an eighth of the size.
    /// </summary>
    const int Padding = 8;

    readonly Dictionary<int, float> _advances = [];   // a negative advance marks a codepoint the font lacks
    readonly Dictionary<int, int> _glyphIndex = [];
    readonly List<int> _unmeasured = [];
    readonly Action<string> _log;
    GlyphInfo* _glyphs;          // owned here, with their pictures
    int _glyphCount, _glyphCapacity;
    Rectangle[] _recs = [];      // atlas cells, in glyph order
    Texture2D _texture;
    bool _built;
    bool _dirty;
    PackedAtlas? _packed;        // packed, not yet uploaded
    bool _unreadableReported;

    public FontAtlas(FontHandle handle, Action<string> log)
    {
        Handle = handle;
        _log = log;
    }

    public FontHandle Handle { get; }

    /// <summary>How many times the atlas texture was built; grows only when new codepoints appear.</summary>
    public int BuildCount { get; private set; }

    public Texture2D Texture => _texture;

    /// <summary>Notes the codepoints of <paramref name="text"/> and rasterises the new ones, learning their advances.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!_advances.ContainsKey(rune.Value) && !_unmeasured.Contains(rune.Value)) _unmeasured.Add(rune.Value);
        if (_unmeasured.Count > 0) RasteriseUnmeasured();
    }

    /// <summary>Advance in pixels at <see cref="PixelSize"/>, or false when the font has no such glyph.</summary>
    public bool TryGetAdvance(int codepoint, out float advance)
    {
        if (_advances.TryGetValue(codepoint, out advance) && advance >= 0) return true;
        advance = 0;
        return false;
    }

    void RasteriseUnmeasured()
    {
        var codepoints = _unmeasured.ToArray();
        _unmeasured.Clear();
        GlyphInfo* loaded;
        // raylib reads the font file where the handle holds it: the bytes are in memory once.
        var file = Handle.FileData.Span;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            loaded = Raylib.LoadFontData(data, file.Length, PixelSize, cps, codepoints.Length, FontType.Default);
        if (loaded == null)
        {
            if (!_unreadableReported) _log($"font \"{Handle.Name}\" could not be read; its texts are left out");
            _unreadableReported = true;
            foreach (var cp in codepoints) _advances[cp] = -1;
            return;
        }
        for (int i = 0; i < codepoints.Length; i++)
        {
            var glyph = loaded[i];
            // A codepoint the font lacks comes back as an empty glyph with no advance.
            bool missing = glyph.AdvanceX == 0 && (glyph.Image.Data == null || glyph.Image.Width == 0);
            _advances[codepoints[i]] = missing ? -1 : glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
            if (missing)
            {
                if (glyph.Image.Data != null) Raylib.UnloadImage(glyph.Image);
                continue;
            }
            Keep(glyph);
        }
        // The pictures now belong to this atlas; only raylib's array of them goes.
        Raylib.MemFree(loaded);
        _dirty = true;
    }

    void Keep(GlyphInfo glyph)
    {
        if (_glyphCount == _glyphCapacity)
        {
            _glyphCapacity = Math.Max(128, _glyphCapacity * 2);
            _glyphs = (GlyphInfo*)NativeMemory.Realloc(_glyphs, (nuint)(_glyphCapacity * sizeof(GlyphInfo)));
        }
        _glyphs[_glyphCount++] = glyph;
    }

    /// <summary>
    /// Packs the glyphs learnt since the last build into the next atlas picture, touching no GPU
    /// state, so a thread preparing the run can do it; <see cref="Refresh"/> uploads it.
    /// </summary>
    public void Pack()
    {
        if (!_dirty || _glyphCount == 0) return;
        _dirty = false;
        // Packed here rather than by raylib, whose atlas size guess is too small for a handful of
        // large glyphs and drops the ones that do not fit.
        var sizes = new (int Width, int Height)[_glyphCount];
        for (int i = 0; i < _glyphCount; i++) sizes[i] = (_glyphs[i].Image.Width, _glyphs[i].Image.Height);
        var layout = new Rectangle[_glyphCount];
        var (width, height) = GlyphPacking.Pack(sizes, Padding, layout);
        // Painted in native memory and freed once uploaded: a domestic-market atlas and its chain
        // are megabytes, which as arrays left the GC's large-object space committed after each growth.
        int length = GlyphMipmaps.ChainLength(width, height);
        var chain = (byte*)NativeMemory.AllocZeroed((nuint)length);
        var levels = new Span<byte>(chain, length);
        for (int i = 0; i < _glyphCount; i++) Blit(_glyphs[i].Image, layout[i], levels, width);
        // Small windows draw text at a fifth of the rasterising size and less; sampling the full
        // size there skips most of each glyph's pixels and the strokes break up. Mipmaps give
        // every size a picture made for it.
        GlyphMipmaps.FillLevels(levels, width, height);
        FreePacked();
        _packed = new PackedAtlas((nint)chain, width, height, layout);
    }

    void FreePacked()
    {
        if (_packed is not { } packed) return;
        NativeMemory.Free((void*)packed.Chain);
        _packed = null;
    }

    /// <summary>Rebuilds the atlas texture when new glyphs arrived since the last call.</summary>
    public void Refresh()
    {
        Pack();
        if (_packed is not { } packed) return;
        // the old picture goes first, so the two are never held together
        ReleaseTexture();
        var newTexture = Raylib.LoadTextureFromImage(new Image
        {
            Data = (void*)packed.Chain, Width = packed.Width, Height = packed.Height, Mipmaps = GlyphMipmaps.LevelCount(packed.Width, packed.Height),
            Format = PixelFormat.UncompressedGrayAlpha,
        });
        FreePacked();
        Raylib.SetTextureFilter(newTexture, TextureFilter.Trilinear);
        _texture = newTexture;
        _recs = packed.Layout;
        _built = true;
        BuildCount++;
        // the glyphs the picture holds: those learnt before it was packed
        for (int i = 0; i < packed.Layout.Length; i++) _glyphIndex[_glyphs[i].Value] = i;
    }

    sealed record PackedAtlas(nint Chain, int Width, int Height, Rectangle[] Layout);   // the chain in native memory, this atlas's to free

    /// <summary>A glyph's grey coverage as white with that alpha, the form raylib's own font atlases have.</summary>
    static void Blit(Image glyph, Rectangle at, Span<byte> atlas, int atlasWidth)
    {
        var coverage = (byte*)glyph.Data;
        if (coverage == null) return;
        for (int y = 0; y < glyph.Height; y++)
        {
            int row = ((int)at.Y + y) * atlasWidth + (int)at.X;
            for (int x = 0; x < glyph.Width; x++)
            {
                atlas[(row + x) * 2] = 255;
                atlas[(row + x) * 2 + 1] = coverage[y * glyph.Width + x];
            }
        }
    }

    /// <summary>
    /// The glyph's atlas cell (with padding) and its offset from the pen at the line's top, in
    /// pixels at <see cref="PixelSize"/>; false for a codepoint not (yet) in the atlas.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out Rectangle source, out float offsetX, out float offsetY)
    {
        if (!_built || !_glyphIndex.TryGetValue(codepoint, out var i))
        {
            source = default; offsetX = offsetY = 0;
            return false;
        }
        var rec = _recs[i];
        source = new Rectangle(rec.X - Padding, rec.Y - Padding, rec.Width + 2 * Padding, rec.Height + 2 * Padding);
        offsetX = _glyphs[i].OffsetX - Padding;
        offsetY = _glyphs[i].OffsetY - Padding;
        return true;
    }

    void ReleaseTexture()
    {
        if (!_built) return;
        Raylib.UnloadTexture(_texture);
        _built = false;
    }

    public void Dispose()
    {
        FreePacked();
        ReleaseTexture();
        for (int i = 0; i < _glyphCount; i++) Raylib.UnloadImage(_glyphs[i].Image);
        NativeMemory.Free(_glyphs);
        _glyphs = null;
        _glyphCount = _glyphCapacity = 0;
    }
}
