using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>Where a play script reads the log: lines go on to standard error as always, and are kept for <c>expect-log</c>.</summary>
public sealed class ScriptLogSink(ILogSink next) : ILogSink, IScriptLog
{
    readonly List<string> _lines = [];

    public void Write(string line)
    {
        next.Write(line);
        lock (_lines) _lines.Add(line);
    }

    public void Note(string line) => Write(line);

    public bool Find(string text, ref int from)
    {
        lock (_lines)
        {
            for (int i = from; i < _lines.Count; i++)
                if (_lines[i].Contains(text, StringComparison.Ordinal))
                {
                    from = i + 1;
                    return true;
                }
        }
        return false;
    }
}

/// <summary>The log as a script searches it.</summary>
public interface IScriptLog
{
    /// <summary>Looks for a line containing <paramref name="text"/> from line <paramref name="from"/> on; a hit moves <paramref name="from"/> past it.</summary>
    bool Find(string text, ref int from);

    /// <summary>Adds a line of the script's own to the log.</summary>
    void Note(string line);
}
