using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.UI;

/// <summary>
/// Writes one log line the first time a codepoint turns out to have no glyph, and stays quiet
/// for it afterwards, so a label redrawn every frame does not flood the log.
/// </summary>
public sealed class MissingGlyphLog
{
    private readonly Log _log;
    private readonly HashSet<int> _reported = new();

    public MissingGlyphLog(Log log) => _log = log;

    /// <summary>True the first time for this codepoint (and the line was written).</summary>
    public bool Report(int codepoint, string fontName)
    {
        lock (_reported)
            if (!_reported.Add(codepoint)) return false;
        _log.Write($"Text: no glyph for U+{codepoint:X4} in font {fontName}; it is left out");
        return true;
    }
}
