using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// Runs an engine without a window, a sound card or a host: fixed frame steps, a captured log,
/// and the recorded services. Tests build a scene, step frames, act and read what happened.
/// </summary>
public sealed partial class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    private readonly CapturedLog _captured;

    public HeadlessHost(float step = DefaultStep)
    {
        Step = step;
        Engine = new Engine(new EngineServices { Log = Log.Capturing(out _captured) });
    }

    public Engine Engine { get; }
    public float Step { get; set; }

    public IReadOnlyList<string> LogLines => _captured.Lines;
    public void ClearLog() => _captured.Clear();

    /// <summary>Registers a scene and opens it at once.</summary>
    public Scene Open(string name, Action<Scene> builder)
    {
        Engine.Scenes.Register(name, builder);
        Engine.StartWith(name);
        return Engine.Scenes.activeScene!;
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Step);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void Seconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Step - 1e-6);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Engine.Tick(Step);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"condition not met within {maxFrames} frames");
    }
}
