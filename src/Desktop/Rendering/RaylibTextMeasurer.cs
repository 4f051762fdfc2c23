/*
 * Sums glyph advances for layout; measuring also rasterises new glyphs, whose atlas texture
 * catches up at the next refresh.
 */
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Rendering;

/// <summary>Text widths from the same glyph advances the renderer draws with.</summary>
public sealed class RaylibTextMeasurer(FontLibrary fonts, FontChoice choice, MissingGlyphLog missing) : ITextMeasurer
{
    public float MeasureWidth(FontHandle? font, float size, FontStyle style, ReadOnlySpan<char> text)
    {
        var atlas = fonts.For(choice.Resolve(font, style), text);
        // Advances are held at 64 pixels, so at size 32 an advance of 40 adds 20.
        float scale = size / FontAtlas.PixelSize, width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A codepoint the font lacks adds no width, as TextDrawer skips it too; those below
            // 0x20, such as line breaks, go unreported.
            if (atlas.TryGetAdvance(rune.Value, out var advance)) width += advance * scale;
            else if (rune.Value >= 0x20) missing.Report(rune.Value, atlas.Handle.Name);
        }
        return width;
    }
}
