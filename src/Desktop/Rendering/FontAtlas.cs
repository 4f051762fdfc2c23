using System.Text;
using Raylib_cs;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// One font rasterised by raylib for exactly the codepoints the game has shown so far. New text
/// adds its codepoints; the atlas is rebuilt at most once per frame, only on frames that bring new
/// ones, so the first frame of a new label already draws every glyph.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Rasterising size in pixels: large enough for a title on a dense screen, downscaled with bilinear filtering.</summary>
    public const int PixelSize = 64;

    readonly byte[] fileData;
    readonly string fileType;
    readonly HashSet<int> codepoints = [];
    readonly Dictionary<int, int> glyphIndex = [];
    readonly Action<string> log;
    int[] codepointBuffer = [];
    Font font;
    bool loaded;
    bool dirty = true;
    bool fallbackReported;

    public FontAtlas(FontHandle handle, Action<string> log)
    {
        Handle = handle;
        this.log = log;
        fileData = handle.FileData.ToArray();
        fileType = fileData.Length >= 4 && fileData[0] == 'O' && fileData[1] == 'T' && fileData[2] == 'T' && fileData[3] == 'O' ? ".otf" : ".ttf";
        for (int c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
    }

    public FontHandle Handle { get; }
    public int RebuildCount { get; private set; }
    public Font Font => font;

    /// <summary>Notes the codepoints of <paramref name="text"/>; the next <see cref="Refresh"/> rasterises the new ones.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value > 0x20 && codepoints.Add(rune.Value)) dirty = true;
    }

    /// <summary>Rebuilds the atlas when new codepoints arrived since the last call.</summary>
    public void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        if (loaded) Raylib.UnloadFont(font);
        if (codepointBuffer.Length < codepoints.Count) codepointBuffer = new int[codepoints.Count + 64];
        codepoints.CopyTo(codepointBuffer);
        font = Raylib.LoadFontFromMemory(fileType, fileData, PixelSize, codepointBuffer, codepoints.Count);
        loaded = true;
        RebuildCount++;
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id && !fallbackReported)
        {
            fallbackReported = true;
            log($"font \"{Handle.Name}\" could not be read; using raylib's built-in font");
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++)
        {
            // A codepoint the font lacks comes back as an empty glyph; leaving it out of the map
            // lets the drawing code skip it instead of drawing nothing with a width.
            var glyph = font.Glyphs[i];
            if (glyph.AdvanceX == 0 && glyph.Image.Data == null && glyph.Value != ' ') continue;
            glyphIndex[glyph.Value] = i;
        }
    }

    /// <summary>Glyph metrics at <see cref="PixelSize"/>: advance, and the atlas cell with its offset from the pen.</summary>
    public bool TryGetGlyph(int codepoint, out float advance, out Rectangle source, out float offsetX, out float offsetY)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var i))
        {
            advance = 0; source = default; offsetX = offsetY = 0;
            return false;
        }
        var glyph = font.Glyphs[i];
        var rec = font.Recs[i];
        float pad = font.GlyphPadding;
        advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        offsetX = glyph.OffsetX - pad;
        offsetY = glyph.OffsetY - pad;
        return true;
    }

    public bool Has(Rune rune) => glyphIndex.ContainsKey(rune.Value);

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
    }
}
