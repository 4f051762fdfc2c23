namespace ShoeAtelier.Platform.Logging;

/// <summary>
/// Keeps every line in memory so a test can assert on what was logged. Read <see cref="Lines"/>
/// once background work (a preference save, a download) has been waited for.
/// </summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        lock (_lines) _lines.Add(line);
    }

    public void Clear()
    {
        lock (_lines) _lines.Clear();
    }
}
