using Raylib_cs;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>
/// One font rasterised by raylib for exactly the codepoints the game has shown so far.
/// Measuring a new text rasterises only its new glyphs, for their advances; the atlas itself is
/// rebuilt at most once per frame, before drawing, and only on frames that bring new codepoints.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    /// <summary>Rasterising size in pixels: large enough for a title on a dense screen, downscaled with bilinear filtering.</summary>
    public const int PixelSize = 64;

    const float Absent = -1f;

    readonly byte[] fileData;
    readonly string fileType;
    readonly Dictionary<int, float> advances = [];   // Absent for codepoints the font lacks
    readonly Dictionary<int, int> glyphIndex = [];
    readonly List<int> unmeasured = [];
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
        for (int c = 0x20; c <= 0x7E; c++) unmeasured.Add(c);
        MeasureUnmeasured();
    }

    public FontHandle Handle { get; }

    /// <summary>How many times the atlas texture was built; grows only when new codepoints appear.</summary>
    public int BuildCount { get; private set; }

    public Font Font => font;

    /// <summary>Notes the codepoints of <paramref name="text"/> and learns the advances of the new ones.</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!advances.ContainsKey(rune.Value) && !unmeasured.Contains(rune.Value)) unmeasured.Add(rune.Value);
        if (unmeasured.Count > 0) MeasureUnmeasured();
    }

    /// <summary>Advance in pixels at <see cref="PixelSize"/>, or false when the font has no such glyph.</summary>
    public bool TryGetAdvance(int codepoint, out float advance)
    {
        if (advances.TryGetValue(codepoint, out advance) && advance != Absent) return true;
        advance = 0;
        return false;
    }

    void MeasureUnmeasured()
    {
        var codepoints = unmeasured.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, fileData.Length, PixelSize, cps, codepoints.Length, FontType.Default);
        for (int i = 0; i < codepoints.Length; i++)
        {
            float advance = Absent;
            if (glyphs != null)
            {
                var g = glyphs[i];
                bool missing = g.AdvanceX == 0 && (g.Image.Data == null || g.Image.Width == 0);
                if (!missing) advance = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
            }
            advances[codepoints[i]] = advance;
        }
        if (glyphs != null) Raylib.UnloadFontData(glyphs, codepoints.Length);
        else ReportFallback();
        unmeasured.Clear();
        dirty = true;
    }

    /// <summary>Rebuilds the atlas texture when new codepoints arrived since the last call.</summary>
    public void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        if (loaded) Raylib.UnloadFont(font);
        int count = 0;
        if (codepointBuffer.Length < advances.Count) codepointBuffer = new int[advances.Count + 64];
        foreach (var (codepoint, advance) in advances)
            if (advance != Absent) codepointBuffer[count++] = codepoint;
        font = Raylib.LoadFontFromMemory(fileType, fileData, PixelSize, codepointBuffer, count);
        loaded = true;
        BuildCount++;
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id) ReportFallback();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        glyphIndex.Clear();
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex[font.Glyphs[i].Value] = i;
    }

    void ReportFallback()
    {
        if (fallbackReported) return;
        fallbackReported = true;
        log($"font \"{Handle.Name}\" could not be read; its texts are drawn with raylib's built-in font");
    }

    /// <summary>
    /// The glyph's atlas cell (with padding) and its offset from the pen at the line's top, in
    /// pixels at <see cref="PixelSize"/>; false for a codepoint not (yet) in the atlas.
    /// </summary>
    public bool TryGetGlyph(int codepoint, out Rectangle source, out float offsetX, out float offsetY)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var i))
        {
            source = default; offsetX = offsetY = 0;
            return false;
        }
        var glyph = font.Glyphs[i];
        var rec = font.Recs[i];
        float pad = font.GlyphPadding;
        source = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
        offsetX = glyph.OffsetX - pad;
        offsetY = glyph.OffsetY - pad;
        return true;
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadFont(font);
        loaded = false;
    }
}
