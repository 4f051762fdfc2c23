using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>The services an engine runs with; the host fills them (tests with fakes).</summary>
public sealed class EngineServices
{
    public Log Log { get; init; } = new();
}
