/*
 * Measures strings with the game's own fonts and checks widths, the bold face and the report of
 * missing glyphs. Measurer builds a fresh measurer with a captured log, so a test can read which
 * glyphs that measurer reported.
 */
using ShoeAtelier.Desktop.Rendering;
using ShoeAtelier.Game.Content.Fonts;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Tests;

/// <summary>Measuring needs only raylib's rasteriser, not a window, so layout widths are checked here.</summary>
public class TextMeasuringTests
{
    static (RaylibTextMeasurer Measurer, CapturedLog Log) Measurer()
    {
        var (regular, bold) = GameFonts.Load();
        var log = Log.Capturing(out var captured);
        var fonts = new FontLibrary(log.Write);
        return (new RaylibTextMeasurer(fonts, new FontChoice(regular, bold), new MissingGlyphLog(log)), captured);
    }

    [Theory]
    [InlineData("没有足够的硬币!!")]
    [InlineData("Not enough coins!!")]
    [InlineData("设计 Design 123")]
    public void Shown_texts_have_every_glyph_and_widths_scale_with_the_size(string text)
    {
        var (measurer, log) = Measurer();
        float at22 = measurer.MeasureWidth(null, 22, FontStyle.Normal, text);
        float at44 = measurer.MeasureWidth(null, 44, FontStyle.Normal, text);
        // A lower bound of a quarter of the size per character: the 18 characters of "Not enough
        // coins!!" must exceed 99 at size 22.
        Assert.True(at22 > text.Length * 22 * 0.25f, $"{text}: {at22}");
        Assert.Equal(2 * at22, at44, 2);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Bold_text_is_measured_in_the_bold_face_and_a_missing_glyph_is_reported_once()
    {
        var (measurer, log) = Measurer();
        float regular = measurer.MeasureWidth(null, 28, FontStyle.Normal, "Design");
        float bold = measurer.MeasureWidth(null, 28, FontStyle.Bold, "Design");
        Assert.NotEqual(regular, bold);

        // The emoji is a surrogate pair but is reported as one code point, U+1F600, and adds no
        // width.
        float withEmoji = measurer.MeasureWidth(null, 28, FontStyle.Normal, "Design😀");
        measurer.MeasureWidth(null, 28, FontStyle.Normal, "😀");
        Assert.Equal(regular, withEmoji, 3);
        // Two measurements met the missing glyph, yet one line is expected, so the measurer has to
        // remember what it reported.
        Assert.Single(log.Lines, l => l.Contains("U+1F600"));
    }
}
