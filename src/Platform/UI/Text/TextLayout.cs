using ShoeAtelier.Platform.Graphics;

namespace ShoeAtelier.Platform.UI;

/// <summary>One piece of a laid-out line: visible characters of one style at a place in the rectangle.</summary>
public readonly record struct TextRun(int Start, int Length, int Span, int Line, float X, float Width);

/// <summary>A laid-out line: its top, measured down from the top of the rectangle, and its height.</summary>
public readonly record struct TextLine(float Top, float Height, float Width);

/// <summary>What a layout depends on besides the text itself.</summary>
public readonly record struct TextLayoutSettings(
    FontHandle? Font, float FontSize, float LineSpacing, TextAnchor Alignment,
    HorizontalWrapMode Wrap, VerticalWrapMode Vertical, float Width, float Height);

/// <summary>
/// Breaks styled text into lines and places them in a rectangle. Lines break at line feeds,
/// and when wrapping, before a word that would pass the width: words are runs of letters, a
/// single ideograph (Chinese breaks between any two characters) or runs of spaces, and a word
/// also ends after a slash; spaces at a
/// wrapped line's end or start take no room. A word wider than a whole line is broken between
/// characters; closing punctuation stays with the word before it. Buffers are reused, so laying out the same label again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextRun> _runs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<float> _pieceWidths = new();

    // line being built
    private int _lineFirstRun;
    private float _pen, _contentWidth, _lineSize;
    private bool _lineWasWrapped;

    public IReadOnlyList<TextRun> Runs => _runs;
    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines kept.</summary>
    public float Height { get; private set; }

    public void Build(string text, List<StyledSpan> spans, in TextLayoutSettings s, ITextMeasurer measurer)
    {
        _runs.Clear();
        _lines.Clear();
        Width = Height = 0;
        StartLine();
        _lineWasWrapped = false;
        float wrapWidth = s.Wrap == HorizontalWrapMode.Wrap ? MathF.Max(s.Width, 0f) : float.PositiveInfinity;
        int span = 0;
        for (int i = 0; i < text.Length;)
        {
            char c = text[i];
            if (c == '\n')
            {
                EndLine(s);
                i++;
                continue;
            }
            int end = WordEnd(text, i);
            bool space = IsSpace(c);
            float width = MeasurePieces(text, i, end, spans, span, s, measurer);
            if (space && _pen == 0 && _lineWasWrapped)
            {
                i = end; // a wrapped line does not start with the spaces it broke at
                continue;
            }
            if (!space && _pen + width > wrapWidth && _contentWidth > 0)
            {
                EndLine(s, wrapped: true);
            }
            if (!space && width > wrapWidth)
            {
                end = BreakLongWord(text, i, end, spans, ref span, s, measurer, wrapWidth);
                i = end;
                continue;
            }
            AppendPieces(text, i, end, spans, ref span, s);
            if (!space) _contentWidth = _pen;
            i = end;
        }
        EndLine(s);
        Place(s);
    }

    private void StartLine()
    {
        _lineFirstRun = _runs.Count;
        _pen = 0;
        _contentWidth = 0;
        _lineSize = 0;
    }

    private void EndLine(in TextLayoutSettings s, bool wrapped = false)
    {
        float size = _lineSize > 0 ? _lineSize : s.FontSize;
        _lines.Add(new TextLine(0, size * s.LineSpacing, _contentWidth));
        StartLine();
        _lineWasWrapped = wrapped;
    }

    private static bool IsSpace(char c) => c == ' ' || c == '\t';

    /// <summary>Ideographs, kana and full-width forms: a line may break before and after each.</summary>
    private static bool IsWide(char c) => c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    private static int WordEnd(string text, int i)
    {
        char c = text[i];
        if (IsSpace(c))
        {
            while (i < text.Length && IsSpace(text[i])) i++;
            return i;
        }
        if (IsWide(c)) i++;
        else
        {
            // a slash ends a word, so a path wraps at its folders and never inside a name ("//" stays whole)
            while (i < text.Length && text[i] != '\n' && !IsSpace(text[i]) && !IsWide(text[i]))
                if (text[i++] == '/' && (i == text.Length || text[i] != '/')) break;
        }
        // closing punctuation never starts a line: it stays with the word before it
        while (i < text.Length && IsClosingPunctuation(text[i])) i++;
        return i;
    }

    private static bool IsClosingPunctuation(char c) => "，。！？、；：）」』】》〉…!?,.;:)".Contains(c);

    /// <summary>Measures [start, end) piece by piece, one piece per style span, into _pieceWidths.</summary>
    private float MeasurePieces(string text, int start, int end, List<StyledSpan> spans, int span, in TextLayoutSettings s, ITextMeasurer measurer)
    {
        _pieceWidths.Clear();
        float total = 0;
        int at = start;
        while (at < end)
        {
            while (span < spans.Count - 1 && spans[span].Start + spans[span].Length <= at) span++;
            var st = spans[span];
            int pieceEnd = Math.Min(end, st.Start + st.Length);
            if (pieceEnd <= at) pieceEnd = end;
            float w = measurer.MeasureWidth(s.Font, st.SizeOr(s.FontSize), st.Style, text.AsSpan(at, pieceEnd - at));
            _pieceWidths.Add(w);
            total += w;
            at = pieceEnd;
        }
        return total;
    }

    /// <summary>Adds the pieces just measured to the line, joining a piece to the run before it when the style is the same.</summary>
    private void AppendPieces(string text, int start, int end, List<StyledSpan> spans, ref int span, in TextLayoutSettings s)
    {
        int at = start, piece = 0;
        while (at < end)
        {
            while (span < spans.Count - 1 && spans[span].Start + spans[span].Length <= at) span++;
            var st = spans[span];
            int pieceEnd = Math.Min(end, st.Start + st.Length);
            if (pieceEnd <= at) pieceEnd = end;
            AddRun(at, pieceEnd - at, span, _pieceWidths[piece++]);
            _lineSize = MathF.Max(_lineSize, st.SizeOr(s.FontSize));
            at = pieceEnd;
        }
    }

    private void AddRun(int start, int length, int span, float width)
    {
        int last = _runs.Count - 1;
        if (last >= _lineFirstRun && _runs[last].Span == span && _runs[last].Start + _runs[last].Length == start)
        {
            var r = _runs[last];
            _runs[last] = r with { Length = r.Length + length, Width = r.Width + width };
        }
        else _runs.Add(new TextRun(start, length, span, _lines.Count, _pen, width));
        _pen += width;
    }

    /// <summary>Lays a word wider than the line out over as many lines as it needs, breaking between characters.</summary>
    private int BreakLongWord(string text, int start, int end, List<StyledSpan> spans, ref int span, in TextLayoutSettings s, ITextMeasurer measurer, float wrapWidth)
    {
        int at = start;
        while (at < end)
        {
            int next = at + (char.IsHighSurrogate(text[at]) && at + 1 < end ? 2 : 1);
            float w = MeasurePieces(text, at, next, spans, span, s, measurer);
            if (_pen + w > wrapWidth && _contentWidth > 0) EndLine(s, wrapped: true);
            AppendPieces(text, at, next, spans, ref span, s);
            _contentWidth = _pen;
            at = next;
        }
        return end;
    }

    /// <summary>Aligns the lines in the rectangle and drops those that do not fit when truncating.</summary>
    private void Place(in TextLayoutSettings s)
    {
        int keep = _lines.Count;
        float height = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            if (s.Vertical == VerticalWrapMode.Truncate && height + _lines[i].Height > s.Height + 0.001f && i > 0) { keep = i; break; }
            height += _lines[i].Height;
        }
        if (keep < _lines.Count)
        {
            _lines.RemoveRange(keep, _lines.Count - keep);
            int firstDropped = _runs.Count;
            while (firstDropped > 0 && _runs[firstDropped - 1].Line >= keep) firstDropped--;
            _runs.RemoveRange(firstDropped, _runs.Count - firstDropped);
        }
        int row = (int)s.Alignment / 3, column = (int)s.Alignment % 3;
        float top = (s.Height - height) * row * 0.5f;
        float width = 0;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            _lines[i] = line with { Top = top };
            top += line.Height;
            width = MathF.Max(width, line.Width);
        }
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i];
            float shift = (s.Width - _lines[r.Line].Width) * column * 0.5f;
            _runs[i] = r with { X = r.X + shift };
        }
        Width = width;
        Height = height;
    }
}
