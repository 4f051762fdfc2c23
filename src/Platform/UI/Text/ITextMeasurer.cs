using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Widths of text in a font, which only the renderer knows (the desktop measures with the same
/// glyph advances it draws with). Layout asks for whole words at a time. A codepoint the font
/// lacks measures 0 and is reported through <see cref="MissingGlyphLog"/>, once per codepoint.
/// Implementations must be deterministic: the same question gives the same width.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width, in the same units as <paramref name="size"/>, of <paramref name="text"/> on one line.</summary>
    float MeasureWidth(FontHandle? font, float size, FontStyle style, ReadOnlySpan<char> text);
}
