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

    readonly Stopwatch clock = Stopwatch.StartNew();
    string? scene;
    int left;
    double longestInterval, longestWork, workStart;

    /// <summary>A scene opened: its first frames are watched from the next one.</summary>
    public void SceneOpened(string name)
    {
        if (scene != null) Report();
        scene = name;
        left = WatchedFrames;
        longestInterval = longestWork = 0;
    }

    /// <summary>Call at the top of each frame.</summary>
    public void FrameStarts() => workStart = clock.Elapsed.TotalMilliseconds;

    /// <summary>Call once the frame is issued, before raylib presents it and waits, with raylib's time since the last frame.</summary>
    public void FrameIssued(float secondsSinceLastFrame)
    {
        if (scene == null) return;
        longestWork = Math.Max(longestWork, clock.Elapsed.TotalMilliseconds - workStart);
        longestInterval = Math.Max(longestInterval, secondsSinceLastFrame * 1000);
        if (--left == 0) Report();
    }

    void Report()
    {
        log.Write($"frames: {scene}: longest of the first {WatchedFrames - left} frames {longestInterval:0.0} ms apart, {longestWork:0.0} ms of main-thread work");
        scene = null;
    }
}
