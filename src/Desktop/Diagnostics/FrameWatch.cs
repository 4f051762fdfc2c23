using System.Diagnostics;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Diagnostics;

/// <summary>
/// Watches the frames after each scene opens, where a stall would show (the first entry into the
/// main menu or a mode), and logs the longest of them: the time between presented frames, and the
/// main thread's own work in it (input, the engine's frame, issuing the draw, not raylib's wait
/// for the next 60 Hz tick). The benchmarks read these lines.
/// </summary>
public sealed class FrameWatch(Log log)
{
    /// <summary>Two seconds at 60 Hz: a scene's first entry is over by then.</summary>
    public const int WatchedFrames = 120;

    readonly Stopwatch _clock = Stopwatch.StartNew();
    string? _scene;
    int _left;
    double _longestInterval, _longestWork, _workStart;

    /// <summary>A scene opened: its first frames are watched from the next one.</summary>
    public void SceneOpened(string name)
    {
        if (_scene != null) Report();
        _scene = name;
        _left = WatchedFrames;
        _longestInterval = _longestWork = 0;
    }

    /// <summary>Call at the top of each frame.</summary>
    public void FrameStarts() => _workStart = _clock.Elapsed.TotalMilliseconds;

    /// <summary>Call once the frame is issued, before raylib presents it and waits, with raylib's time since the last frame.</summary>
    public void FrameIssued(float secondsSinceLastFrame)
    {
        if (_scene == null) return;
        _longestWork = Math.Max(_longestWork, _clock.Elapsed.TotalMilliseconds - _workStart);
        _longestInterval = Math.Max(_longestInterval, secondsSinceLastFrame * 1000);
        if (--_left == 0) Report();
    }

    void Report()
    {
        log.Write($"frames: {_scene}: longest of the first {WatchedFrames - _left} frames {_longestInterval:0.0} ms apart, {_longestWork:0.0} ms of main-thread work");
        _scene = null;
    }
}
