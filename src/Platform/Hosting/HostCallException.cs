using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Hosting;

/// <summary>A call into the host that could not be made or did not succeed.</summary>
public sealed class HostCallException : ExpectedFailureException
{
    public HostCallException(string message, Exception? inner = null) : base(message, inner) { }
}
