using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace ShoeAtelier.Bench;

/// <summary>
/// Runs one frame kind of <see cref="EngineFrameBench"/> many times in a plain loop, for an
/// instruction count that load on the machine does not move: publish this bench ahead of time and
/// run "frame-cost KIND FRAMES" under callgrind with --toggle-collect on <see cref="RunFrames"/>,
/// then divide by FRAMES. KIND is "engine" (all 500 objects stepping), "engine100" or "hand", or
/// the steady frame of another frame bench: "ui", "animation" or "design".
/// It also prints the time and managed bytes per frame, measured outside callgrind.
/// </summary>
internal static class FrameCost
{
    public static void Run(string kind, int frames)
    {
        Action tick;
        switch (kind)
        {
            case "engine" or "engine100":
                var host = EngineFrameScene.Build(everyObjectSteps: kind == "engine");
                tick = () => host.Engine.Tick(EngineFrameScene.Step);
                break;
            case "hand":
                var plain = new HandWrittenFrame();
                tick = () => plain.Tick(EngineFrameScene.Step);
                break;
            // the steady frames of the other frame benches, to see that a change leaves them no slower
            case "ui":
                var ui = new UiFrameBench();
                ui.Setup();
                tick = () => ui.QuietFrame();
                break;
            case "animation":
                var animation = new AnimationAudioFrameBench();
                animation.Setup();
                tick = animation.SteadyFrame;
                break;
            case "design":
                var design = new DesignBench();
                design.Setup();
                tick = design.SteadyFrame;
                break;
            default:
                throw new ArgumentException($"unknown frame kind {kind}: engine, engine100, hand, ui, animation or design");
        }
        for (int i = 0; i < 1000; i++) tick(); // warm, outside the counted method
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        RunFrames(tick, frames);
        double micros = clock.Elapsed.TotalMicroseconds / frames;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"{kind}: {micros:0.000} us a frame, {bytes / (double)frames:0.#} B a frame, over {frames} frames");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void RunFrames(Action tick, int frames)
    {
        for (int i = 0; i < frames; i++) tick();
    }
}
