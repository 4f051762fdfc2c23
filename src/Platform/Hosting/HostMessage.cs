namespace ShoeAtelier.Platform.Hosting;

/// <summary>A call from the host to the operation <see cref="Method"/> of the scene object <see cref="ObjectName"/>.</summary>
public readonly record struct HostMessage(string ObjectName, string Method, string? Argument);
