/*
 * Checks the text path from markup to drawn runs: parsing into styled spans, breaking lines,
 * aligning, laying out again after a resize, and measuring ahead. The Label helper gives each
 * scene test a label of font size 10, at which a Latin character is 5 units wide, and the expected
 * breaks and positions are worked out from that width. Two tables pair a source text with its
 * result written as one string, parts joined by "|".
 */
using System.Numerics;
using ShoeAtelier.Platform.Graphics;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Tests.UI;

public class TextTests
{
    /// <summary>
    /// The third column lists spans as start+length, counted in the visible text, then whatever the
    /// span sets. In "&lt;color=red&gt;Hi&lt;/color&gt; there" the red span is 0+2 and the rest
    /// 2+6. A tag left open runs to the end, while an unmatched closing tag, an unknown tag or a
    /// bad value stays as text, which makes one span of 30 characters.
    /// </summary>
    public static TheoryData<string, string, string> Markup => new()
    {
        { "plain", "plain", "0+5" },
        { "<color=red>Hi</color> there", "Hi there", "0+2 red|2+6" },
        { "<b><i>x</i></b>y", "xy", "0+1 BoldAndItalic|1+1" },
        { "<size=20>big</size>", "big", "0+3 size 20" },
        { "<color=#FF000080>x</color>", "x", "0+1 #FF000080" },
        { "<b>left open", "left open", "0+9 Bold" },
        { "a</b> <colour=nope>b <size=x>c", "a</b> <colour=nope>b <size=x>c", "0+30" },
        { "1 < 2 > 0", "1 < 2 > 0", "0+9" },
    };

    [Theory, MemberData(nameof(Markup))]
    public void Markup_becomes_styled_spans_and_anything_else_stays_as_typed(string source, string visible, string expected)
    {
        var spans = new List<StyledSpan>();
        Assert.Equal(visible, RichText.Parse(source, spans));
        Assert.Equal(expected, string.Join("|", spans.Select(Describe)));
    }

    private static string Describe(StyledSpan s)
    {
        var parts = new List<string> { $"{s.Start}+{s.Length}" };
        if (s.Style != FontStyle.Normal) parts.Add(s.Style.ToString());
        if (s.Size > 0) parts.Add($"size {s.Size}");
        // Red is named only when opaque, as the comparison includes alpha; half-transparent red is
        // written in hex. Alpha is rounded because 0x80 divided and multiplied by 255 as a float
        // may fall just short of 128, and truncation would then print 7F.
        if (s.Color is { } c) parts.Add(c == new Color(1, 0, 0) ? "red" : $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}{(int)MathF.Round(c.A * 255):X2}");
        return string.Join(" ", parts);
    }

    public static TheoryData<string, float, string> Wrapping => new()
    {
        { "hello world again", 60, "hello world|again" },
        { "你好世界", 25, "你好|世界" },
        { "你好，世界。", 25, "你|好，|世|界。" },
        { "abcdefghij", 20, "abcd|efgh|ij" },
        { "/home/ana/Pictures/shoe.png", 60, "/home/ana/|Pictures/|shoe.png" },
        { "see https://example.org", 45, "see|https://|example.o|rg" },
        { "two\nlines", 500, "two|lines" },
        { "<b>bo</b>ld   words", 30, "bold|words" },
    };

    [Theory, MemberData(nameof(Wrapping))]
    public void Lines_break_at_spaces_between_ideographs_after_slashes_and_inside_words_too_long_for_a_line(string source, float width, string expected)
    {
        using var ui = new UiScene();
        var label = Label(ui, source, width, 200);
        ui.Frame();

        // A line can consist of several runs, such as a bold part and a plain one, so they are
        // joined by line number. Run positions index the visible text, not the source with its
        // tags.
        var lines = label.layout.Runs.GroupBy(r => r.Line).Select(g => string.Concat(g.Select(r => label.visibleText.Substring(r.Start, r.Length))).Trim());
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Fact]
    public void Runs_are_aligned_in_the_rectangle_and_drawn_with_their_style_and_the_label_colour()
    {
        using var ui = new UiScene();
        var label = Label(ui, "<b>Bold</b> <color=yellow>gold</color>", 200, 100);
        label.alignment = TextAnchor.MiddleCenter;
        label.color = new Color(0, 0, 0, 0.5f);

        var runs = ui.Frame().Items.ToArray();

        Assert.Equal(new[] { "Bold", " ", "gold" }, runs.Select(r => r.Chars.ToString()));
        Assert.Equal(FontStyle.Bold, runs[0].Style);
        // The tag replaces the label's black but keeps its alpha of 0.5.
        Assert.Equal(new Color(1, 1, 0, 0.5f), runs[2].Color);
        // 9 characters of 5 units centred in 200: the line starts at 77.5 from the rectangle's left (170)
        Assert.Equal(new Rect(247.5f, 475, 20, 10), runs[0].Rect);
        Assert.Equal(10, runs[0].FontSize);
    }

    [Fact]
    public void A_label_lays_out_again_when_its_rectangle_changes_size()
    {
        using var ui = new UiScene();
        var label = Label(ui, "one two three", 500, 100);
        ui.Frame();
        Assert.Single(label.layout.Lines);

        ((RectTransform)label.transform.parent!).sizeDelta = new Vector2(30, 100);
        ui.Frame();

        // The label stretches with its box, now 30 wide. "one two" would need 35, so each word
        // gets its own line.
        Assert.Equal(3, label.currentLayout.Lines.Count);
    }

    [Fact]
    public void A_codepoint_the_font_lacks_is_left_out_with_one_log_line_for_all_labels()
    {
        using var ui = new UiScene();
        // Three occurrences in two labels over two frames must give one line. The character takes
        // two chars in a C# string, and the log names the whole codepoint.
        Label(ui, "ok 😀 😀", 200, 50);
        Label(ui, "again 😀", 200, 50);

        ui.Frame();
        ui.Frame();

        var line = Assert.Single(ui.Host.LogLines);
        Assert.Contains("U+1F600", line);
    }

    [Fact]
    public void Measuring_the_waiting_texts_ahead_leaves_their_layout_nothing_new_to_measure()
    {
        using var ui = new UiScene();
        var measurer = new RecordingMeasurer();
        ui.Host.Engine.Ui.TextMeasurer = measurer;
        Label(ui, "鞋履 · 每周", 40, 50);
        var rich = Label(ui, "<b>粗</b>体 <size=20>大</size>×", 40, 50);
        rich.supportRichText = true;

        // No frame has run yet, so both labels still wait for their layout. What is measured here
        // is kept as a set, and the list is cleared so that it then holds only what the frame asks
        // for.
        ui.Host.Engine.Ui.MeasureWaitingTexts();
        var ahead = measurer.Seen.ToHashSet();
        measurer.Seen.Clear();
        ui.Frame();

        Assert.Contains((FontStyle.Bold, '粗'), ahead);
        Assert.Contains((FontStyle.Normal, '×'), ahead);
        // Guards the subset check below, which an empty list would pass without proving anything.
        Assert.NotEmpty(measurer.Seen);
        Assert.Subset(ahead, measurer.Seen.ToHashSet());
    }

    /// <summary>Notes every character it is asked to measure, with its style; widths as the default measurer's.</summary>
    private sealed class RecordingMeasurer : ITextMeasurer
    {
        private readonly ApproximateTextMeasurer _widths = new(new MissingGlyphLog(ShoeAtelier.Platform.Logging.Log.Capturing(out _)));
        public readonly List<(FontStyle, char)> Seen = [];

        public float MeasureWidth(FontHandle? font, float size, FontStyle style, ReadOnlySpan<char> text)
        {
            // Size is not noted, so a character counts as measured ahead whatever size it was
            // measured at.
            foreach (var c in text) Seen.Add((style, c));
            return _widths.MeasureWidth(font, size, style, text);
        }
    }

    /// <summary>A label of size 10 (Latin characters 5 wide) filling a box of the given size.</summary>
    private static Text Label(UiScene ui, string text, float width, float height)
    {
        var box = ui.Root.Rect("box", width, height);
        // Zero size with anchors at opposite corners makes the label fill its box and follow it
        // when it is resized.
        var rt = box.gameObject.Rect("label", 0, 0);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        var label = rt.gameObject.AddComponent<Text>();
        label.fontSize = 10;
        label.text = text;
        return label;
    }
}
