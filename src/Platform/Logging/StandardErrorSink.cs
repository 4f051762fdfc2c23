namespace ShoeAtelier.Platform.Logging;

/// <summary>The default sink: one line of standard error per log line.</summary>
public sealed class StandardErrorSink : ILogSink
{
    public void Write(string line) => Console.Error.WriteLine(line);
}
