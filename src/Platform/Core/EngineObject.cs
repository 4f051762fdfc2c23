using System.Diagnostics.CodeAnalysis;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Anything that lives in a scene and can be destroyed: game objects and their components.
/// A destroyed object keeps its C# identity but reports that it no longer exists; test with
/// <see cref="EngineObjectExtensions.Exists"/> rather than comparing with null.
/// </summary>
public abstract class EngineObject
{
    /// <summary>True once the end-of-frame destruction has run for this object.</summary>
    public bool isDestroyed { get; internal set; }

    /// <summary>True from the moment destruction was requested until it ran.</summary>
    public bool isDestroyRequested { get; internal set; }

    public abstract string name { get; set; }
}

public static class EngineObjectExtensions
{
    /// <summary>False for null and for destroyed objects: "its holder no longer exists".</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? o) => o is not null && !o.isDestroyed;
}
