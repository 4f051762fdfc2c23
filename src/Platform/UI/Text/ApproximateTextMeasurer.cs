using System.Text;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// The measurer of headless runs and tests: every Latin character is half its size wide, every
/// ideograph and full-width form a whole size. Codepoints outside the scripts the game uses
/// (Latin, general punctuation, CJK, full-width forms) count as missing: they measure 0 and are
/// reported once, as the real font would report them.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private readonly MissingGlyphLog _missing;

    public ApproximateTextMeasurer(MissingGlyphLog missing) => _missing = missing;

    public float MeasureWidth(FontHandle? font, float size, FontStyle style, ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            float em = EmWidth(rune.Value);
            if (em == 0) _missing.Report(rune.Value, font?.Name ?? "(default)");
            width += em * size;
        }
        return width;
    }

    /// <summary>Width in sizes: 0.5 for Latin and punctuation, 1 for wide forms, 0 for missing glyphs.</summary>
    public static float EmWidth(int codepoint) => codepoint switch
    {
        '\t' => 2f,
        >= 0x20 and <= 0x24F => 0.5f,
        >= 0x2000 and <= 0x206F => 0.5f,
        >= 0x2E80 and <= 0x9FFF => 1f,
        >= 0xF900 and <= 0xFAFF => 1f,
        >= 0xFF00 and <= 0xFFEF => 1f,
        _ => 0f,
    };
}
