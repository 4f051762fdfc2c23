using System.Text;

namespace ShoeAtelier.Platform.Logging;

/// <summary>Puts outside text (keys, addresses) into a log line without letting it break the line.</summary>
public static class LogText
{
    /// <summary>How much of a value a message echoes back; the rest is cut off with an ellipsis.</summary>
    public const int EchoLimit = 72;

    public const string Ellipsis = "…";

    public enum Quoting
    {
        /// <summary>In double quotes, always.</summary>
        Always,

        /// <summary>In double quotes when it holds spaces, quotes or control characters, or is empty; else as it is.</summary>
        WhenNeeded,

        /// <summary>Never in quotes (a whole script line set in a message of its own), still escaped.</summary>
        Never,
    }

    /// <summary>The text in double quotes, with quotes, backslashes and control characters escaped.</summary>
    public static string Quote(string? text) => text == null ? "null" : Escaped(text, Quoting.Always, int.MaxValue);

    /// <summary>
    /// Outside text (an argument, a path) as it is when it is plain, quoted and escaped as by
    /// <see cref="Quote"/> when it holds spaces, quotes or control characters, or is empty.
    /// </summary>
    public static string QuoteIfNeeded(string text) => Escaped(text, Quoting.WhenNeeded, int.MaxValue);

    /// <summary>
    /// A value the user gave (an argument, a script's word or line) echoed back in a message:
    /// escaped, and cut to <see cref="EchoLimit"/> characters of the escaped form, so a huge or
    /// binary value still makes one short line.
    /// </summary>
    public static string Echo(string text, Quoting quoting = Quoting.WhenNeeded) => Escaped(text, quoting, EchoLimit);

    private static string Escaped(string text, Quoting quoting, int limit)
    {
        bool quoted = quoting == Quoting.Always || (quoting == Quoting.WhenNeeded && NeedsQuotes(text));
        var result = new StringBuilder(Math.Min(text.Length, limit) + 4);
        if (quoted) result.Append('"');
        int start = result.Length;
        for (int i = 0; i < text.Length; i++)
        {
            int before = result.Length;
            AppendEscaped(result, text[i], quoted);
            // a surrogate pair is one character; never end on its first half
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) result.Append(text[++i]);
            if (result.Length - start > limit)
            {
                result.Length = before;
                result.Append(Ellipsis);
                break;
            }
        }
        if (quoted) result.Append('"');
        return result.ToString();
    }

    private static void AppendEscaped(StringBuilder to, char c, bool quoted)
    {
        switch (c)
        {
            case '"' when quoted: to.Append("\\\""); break;
            case '\\' when quoted: to.Append("\\\\"); break;
            case '\n': to.Append("\\n"); break;
            case '\r': to.Append("\\r"); break;
            case '\t': to.Append("\\t"); break;
            default:
                if (char.IsControl(c) || BreaksLine(c)) to.Append("\\u").Append(((int)c).ToString("x4"));
                else to.Append(c);
                break;
        }
    }

    private static bool NeedsQuotes(string text)
    {
        if (text.Length == 0) return true;
        foreach (var c in text)
            if (c is '"' or '\\' || char.IsWhiteSpace(c) || char.IsControl(c) || BreaksLine(c)) return true;
        return false;
    }

    /// <summary>The Unicode line and paragraph separators, which some terminals and viewers break at.</summary>
    public static bool BreaksLine(char c) => c is '\u2028' or '\u2029';

    /// <summary>
    /// An exception's message set inside a line of our own: on one line, without the full stop the
    /// runtime's messages end with, so the line does not read "denied.. The".
    /// </summary>
    public static string Clause(string message) => message.ReplaceLineEndings(" ").TrimEnd().TrimEnd('.');
}
