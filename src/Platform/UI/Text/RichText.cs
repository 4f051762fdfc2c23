using System.Globalization;
using System.Text;
using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>A stretch of visible text with one style. Size 0 and a null colour mean the label's own.</summary>
public readonly record struct StyledSpan(int Start, int Length, FontStyle Style, float Size, Color? Color)
{
    /// <summary>The span's own size, or <paramref name="fontSize"/> when it has none (0).</summary>
    public float SizeOr(float fontSize) => Size > 0 ? Size : fontSize;
}

/// <summary>
/// Reads the markup that labels and the log share: <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>,
/// <c>&lt;size=N&gt;</c> and <c>&lt;color=NAME|#RRGGBB|#RRGGBBAA&gt;</c>, each closed by its
/// <c>&lt;/…&gt;</c>; tags nest. What is not a well-formed tag, and a closing tag with nothing
/// open, stays in the text as typed. A tag left open runs to the end.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00FFFF"), ["black"] = Color.FromHex("#000000"), ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"), ["cyan"] = Color.FromHex("#00FFFF"), ["darkblue"] = Color.FromHex("#0000A0"),
        ["fuchsia"] = Color.FromHex("#FF00FF"), ["green"] = Color.FromHex("#008000"), ["grey"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"), ["lime"] = Color.FromHex("#00FF00"), ["magenta"] = Color.FromHex("#FF00FF"),
        ["maroon"] = Color.FromHex("#800000"), ["navy"] = Color.FromHex("#000080"), ["olive"] = Color.FromHex("#808000"),
        ["orange"] = Color.FromHex("#FFA500"), ["purple"] = Color.FromHex("#800080"), ["red"] = Color.FromHex("#FF0000"),
        ["silver"] = Color.FromHex("#C0C0C0"), ["teal"] = Color.FromHex("#008080"), ["white"] = Color.FromHex("#FFFFFF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
    };

    private enum TagKind { Bold, Italic, Size, Color }

    private readonly record struct OpenTag(TagKind Kind, float Size, Color Color);

    /// <summary>
    /// Splits <paramref name="source"/> into its visible text and styled spans (appended to
    /// <paramref name="spans"/>, covering the visible text in order). Without markup the visible
    /// text is the source itself and no new string is made.
    /// </summary>
    public static string Parse(string source, List<StyledSpan> spans, FontStyle baseStyle = FontStyle.Normal)
    {
        if (source.IndexOf('<') < 0)
        {
            if (source.Length > 0) spans.Add(new StyledSpan(0, source.Length, baseStyle, 0f, null));
            return source;
        }
        var visible = new StringBuilder(source.Length);
        var open = new List<OpenTag>();
        var current = StyleOf(baseStyle, open);
        int spanStart = 0;
        for (int i = 0; i < source.Length;)
        {
            // the tag changes the style of what follows, so what came before is closed first
            int before = visible.Length;
            if (source[i] == '<' && TryReadTag(source, i, open, out int end))
            {
                AddSpan(spans, spanStart, before - spanStart, current);
                spanStart = before;
                current = StyleOf(baseStyle, open);
                i = end;
                continue;
            }
            visible.Append(source[i]);
            i++;
        }
        AddSpan(spans, spanStart, visible.Length - spanStart, current);
        return visible.ToString();
    }

    /// <summary>The visible text of <paramref name="source"/>, markup removed.</summary>
    public static string Strip(string source)
    {
        if (source.IndexOf('<') < 0) return source;
        return Parse(source, new List<StyledSpan>());
    }

    private static void AddSpan(List<StyledSpan> spans, int start, int length, StyledSpan style)
    {
        if (length > 0) spans.Add(style with { Start = start, Length = length });
    }

    private static StyledSpan StyleOf(FontStyle baseStyle, List<OpenTag> open)
    {
        var style = baseStyle;
        float size = 0;
        Color? color = null;
        foreach (var t in open)
        {
            switch (t.Kind)
            {
                case TagKind.Bold: style |= FontStyle.Bold; break;
                case TagKind.Italic: style |= FontStyle.Italic; break;
                case TagKind.Size: size = t.Size; break;
                case TagKind.Color: color = t.Color; break;
            }
        }
        return new StyledSpan(0, 0, style, size, color);
    }

    private static bool TryReadTag(string s, int at, List<OpenTag> open, out int end)
    {
        end = s.IndexOf('>', at + 1);
        if (end < 0) return false;
        var body = s.AsSpan(at + 1, end - at - 1);
        end++;
        bool closing = body.Length > 0 && body[0] == '/';
        if (closing) return TryClose(body[1..], open);
        int eq = body.IndexOf('=');
        var name = eq < 0 ? body : body[..eq];
        var value = eq < 0 ? ReadOnlySpan<char>.Empty : body[(eq + 1)..].Trim().Trim('"');
        if (eq < 0)
        {
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) { open.Add(new OpenTag(TagKind.Bold, 0, default)); return true; }
            if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) { open.Add(new OpenTag(TagKind.Italic, 0, default)); return true; }
            return false;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !(size > 0)) return false;
            open.Add(new OpenTag(TagKind.Size, size, default));
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryColor(value, out var color)) return false;
            open.Add(new OpenTag(TagKind.Color, 0, color));
            return true;
        }
        return false;
    }

    private static bool TryClose(ReadOnlySpan<char> name, List<OpenTag> open)
    {
        TagKind kind;
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Bold;
        else if (name.Equals("i", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Italic;
        else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Size;
        else if (name.Equals("color", StringComparison.OrdinalIgnoreCase) || name.Equals("colour", StringComparison.OrdinalIgnoreCase)) kind = TagKind.Color;
        else return false;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].Kind != kind) continue;
            open.RemoveAt(i);
            return true;
        }
        return false;
    }

    /// <summary>A colour word the markup knows, or "#RRGGBB" / "#RRGGBBAA".</summary>
    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        return Named.TryGetValue(value.ToString(), out color);
    }
}
