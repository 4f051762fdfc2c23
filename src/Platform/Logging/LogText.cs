using System.Text;

namespace ShoeAtelier.Platform.Logging;

/// <summary>Puts outside text (keys, addresses) into a log line without letting it break the line.</summary>
public static class LogText
{
    /// <summary>The text in double quotes, with quotes, backslashes and control characters escaped.</summary>
    public static string Quote(string? text)
    {
        if (text == null) return "null";
        var quoted = new StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': quoted.Append("\\\""); break;
                case '\\': quoted.Append("\\\\"); break;
                case '\n': quoted.Append("\\n"); break;
                case '\r': quoted.Append("\\r"); break;
                case '\t': quoted.Append("\\t"); break;
                default:
                    if (char.IsControl(c) || BreaksLine(c)) quoted.Append("\\u").Append(((int)c).ToString("x4"));
                    else quoted.Append(c);
                    break;
            }
        }
        return quoted.Append('"').ToString();
    }

    /// <summary>
    /// Outside text (an argument, a path) as it is when it is plain, quoted and escaped as by
    /// <see cref="Quote"/> when it holds spaces, quotes or control characters, or is empty.
    /// </summary>
    public static string QuoteIfNeeded(string text)
    {
        if (text.Length == 0) return "\"\"";
        foreach (var c in text)
            if (c is '"' or '\\' || char.IsWhiteSpace(c) || char.IsControl(c) || BreaksLine(c)) return Quote(text);
        return text;
    }

    /// <summary>The Unicode line and paragraph separators, which some terminals and viewers break at.</summary>
    public static bool BreaksLine(char c) => c is '\u2028' or '\u2029';

    /// <summary>
    /// An exception's message set inside a line of our own: on one line, without the full stop the
    /// runtime's messages end with, so the line does not read "denied.. The".
    /// </summary>
    public static string Clause(string message) => message.ReplaceLineEndings(" ").TrimEnd().TrimEnd('.');
}
