namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The frame clock, sampled once per frame. Game time is scaled by <see cref="timeScale"/>
/// (0 stops it) and stands still while the application is paused; real time is neither. Only the
/// host feeds it: the desktop with the wall clock, tests with fixed steps.
/// </summary>
public sealed class Time
{
    private float _timeScale = 1f;

    /// <summary>The application is paused: game time stands still, whatever the time scale.</summary>
    internal bool applicationPaused;

    /// <summary>This frame's duration in game time (scaled).</summary>
    public float deltaTime { get; private set; }

    /// <summary>This frame's duration in real time (unscaled).</summary>
    public float unscaledDeltaTime { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "the time scale cannot be negative");
            _timeScale = value;
        }
    }

    /// <summary>Frames begun since the engine started; 1 during the first frame.</summary>
    public int frameCount { get; private set; }

    /// <summary>Game time since start, in seconds.</summary>
    public double time { get; private set; }

    /// <summary>Real time since start, in seconds.</summary>
    public double realtimeSinceStartup { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        frameCount++;
        unscaledDeltaTime = realDelta;
        deltaTime = applicationPaused ? 0f : realDelta * _timeScale;
        time += deltaTime;
        realtimeSinceStartup += realDelta;
    }
}
