namespace ShoeAtelier.Platform.Logging;

/// <summary>Where log lines end up. Called under the log's lock, so a sink need not be thread-safe itself.</summary>
public interface ILogSink
{
    void Write(string line);
}
