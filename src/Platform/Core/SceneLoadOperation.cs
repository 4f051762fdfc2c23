namespace ShoeAtelier.Platform.Core;

/// <summary>A background scene load; the switch happens at the end of a later frame.</summary>
public sealed class SceneLoadOperation : IAsyncWork
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 while waiting, 0.9 once ready to switch, 1 when switched.</summary>
    public float progress { get; internal set; }
}
