using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Desktop.Diagnostics;

/// <summary>
/// Watches the frames after each scene opens, where a stall would show (the first entry into the
/// main menu or a mode), and logs the longest of them: the time between presented frames, and the
/// main thread's own CPU in it (input, the engine's frame, issuing the draw; not raylib's wait for
/// the next 60 Hz tick, nor time the system gave to other programs). At the end of the run the
/// longest of all the other frames is logged beside them, the floor the machine's timing sets for
/// a frame that has nothing new to do. The benchmarks read these lines.
/// </summary>
public sealed class FrameWatch(Log log)
{
    /// <summary>Two seconds at 60 Hz: a scene's first entry is over by then.</summary>
    public const int WatchedFrames = 120;

    string? _scene;
    int _left, _steadyFrames;
    double _longestInterval, _longestWork, _workStart, _steadyInterval, _steadyWork;

    /// <summary>A scene opened: its first frames are watched from the next one.</summary>
    public void SceneOpened(string name)
    {
        if (_scene != null) Report();
        _scene = name;
        _left = WatchedFrames;
        _longestInterval = _longestWork = 0;
    }

    /// <summary>Call at the top of each frame.</summary>
    public void FrameStarts() => _workStart = ThreadClock.CpuMilliseconds();

    /// <summary>Call once the frame is issued, before raylib presents it and waits, with raylib's time since the last frame.</summary>
    public void FrameIssued(float secondsSinceLastFrame)
    {
        double work = ThreadClock.CpuMilliseconds() - _workStart, interval = secondsSinceLastFrame * 1000;
        if (_scene == null)
        {
            _steadyFrames++;
            _steadyInterval = Math.Max(_steadyInterval, interval);
            _steadyWork = Math.Max(_steadyWork, work);
            return;
        }
        _longestWork = Math.Max(_longestWork, work);
        _longestInterval = Math.Max(_longestInterval, interval);
        if (--_left == 0) Report();
    }

    /// <summary>The run ends: a scene still being watched is reported on the frames it had, and the steady frames on theirs.</summary>
    public void Finish()
    {
        if (_scene != null) Report();
        if (_steadyFrames > 0)
            log.Write($"frames: steady: longest of the {_steadyFrames} other frames {_steadyInterval:0.0} ms apart, {_steadyWork:0.0} ms of main-thread CPU");
    }

    void Report()
    {
        log.Write($"frames: {_scene}: longest of the first {WatchedFrames - _left} frames {_longestInterval:0.0} ms apart, {_longestWork:0.0} ms of main-thread CPU");
        _scene = null;
    }
}
