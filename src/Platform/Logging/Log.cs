namespace ShoeAtelier.Platform.Logging;

/// <summary>
/// The engine log: one switch, one sink. Lines may come from background threads (the preference
/// writer, downloads), so writes are serialised here. A disabled log costs one branch and, for
/// interpolated lines, skips the formatting too.
/// </summary>
public sealed class Log
{
    private readonly object _gate = new();
    private readonly ILogSink _sink;

    public Log() : this(new StandardErrorSink()) { }

    public Log(ILogSink sink) => _sink = sink;

    /// <summary>A log that keeps its lines in <paramref name="captured"/>.</summary>
    public static Log Capturing(out CapturedLog captured)
    {
        captured = new CapturedLog();
        return new Log(captured);
    }

    public bool Enabled { get; set; } = true;

    public void Write(string line)
    {
        if (!Enabled) return;
        lock (_gate) _sink.Write(line);
    }

    /// <summary>Formats the line only when the log is on: <c>log.Write($"==ggtype=={ggtype}")</c>.</summary>
    public void Write([System.Runtime.CompilerServices.InterpolatedStringHandlerArgument("")] ref LogLineHandler line)
    {
        if (!line.IsActive) return;
        Write(line.ToStringAndClear());
    }

    /// <summary>
    /// One line with the context and the failure, then the stack trace (and those of inner
    /// exceptions) as following lines, so the first line alone says what went wrong. An
    /// <see cref="ExpectedFailureException"/> is that first line only, without the exception's type.
    /// </summary>
    public void Exception(string context, Exception e)
    {
        if (!Enabled) return;
        if (e is ExpectedFailureException)
        {
            Write($"{context}: {OneLine(e.Message)}");
            return;
        }
        lock (_gate)
        {
            _sink.Write($"{context}: {Describe(e)}");
            for (var inner = e; inner != null; inner = inner.InnerException)
            {
                if (inner != e) _sink.Write($"  caused by {Describe(inner)}");
                WriteStackTrace(inner.StackTrace);
            }
        }
    }

    private static string Describe(Exception e) => $"{e.GetType().Name}: {OneLine(e.Message)}";

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private void WriteStackTrace(string? trace)
    {
        if (string.IsNullOrEmpty(trace)) return;
        foreach (var frame in trace.Split('\n'))
        {
            var trimmed = frame.TrimEnd('\r');
            if (trimmed.Length > 0) _sink.Write(trimmed);
        }
    }
}
