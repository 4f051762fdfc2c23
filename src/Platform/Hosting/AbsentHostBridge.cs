namespace ShoeAtelier.Platform.Hosting;

/// <summary>The bridge of a machine without a host application: every call fails.</summary>
public sealed class AbsentHostBridge : IHostBridge
{
    public IHostClass OpenClass(string className) =>
        throw new HostCallException($"no host application: class {className} is not available");
}
