namespace ShoeAtelier.Platform.Logging;

/// <summary>
/// Keeps every line in memory so a test can assert on what was logged. Read <see cref="Lines"/>
/// once background work (a preference save, a download) has been waited for.
/// </summary>
public sealed class CapturedLog : ILogSink
{
    private readonly List<string> lines = new();

    public IReadOnlyList<string> Lines => lines;

    public void Write(string line)
    {
        lock (lines) lines.Add(line);
    }

    public void Clear()
    {
        lock (lines) lines.Clear();
    }
}
