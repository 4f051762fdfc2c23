using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Testing;

namespace ShoeAtelier.Bench;

/// <summary>
/// Engine overhead of one steady frame in <see cref="EngineFrameScene"/>: with 100 objects
/// stepping, and with all 500 stepping beside the floor of a hand-written loop doing the same
/// work (500 virtual calls, 50 timers), which it must stay within 1.1 times of; and a six-segment
/// path look-up in the scene.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    private HeadlessHost _host = null!;
    private HandWrittenFrame _plain = null!;

    [GlobalSetup(Target = nameof(HandWrittenFrameOf500))]
    public void SetupHandWritten() => _plain = new HandWrittenFrame();

    [Benchmark]
    public void HandWrittenFrameOf500() => _plain.Tick(EngineFrameScene.Step);

    [GlobalSetup(Targets = new[] { nameof(SteadyFrame), nameof(SixSegmentPath) })]
    public void Setup()
    {
        _host = EngineFrameScene.Build(everyObjectSteps: false);
        if (SixSegmentPath() is null) throw new InvalidOperationException("the benchmark's path names nothing");
    }

    [GlobalSetup(Target = nameof(SteadyFrameEveryObjectStepping))]
    public void SetupEveryObjectStepping() => _host = EngineFrameScene.Build(everyObjectSteps: true);

    [GlobalCleanup(Targets = new[] { nameof(SteadyFrame), nameof(SixSegmentPath), nameof(SteadyFrameEveryObjectStepping) })]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SteadyFrame() => _host.Engine.Tick(EngineFrameScene.Step);

    [Benchmark]
    public void SteadyFrameEveryObjectStepping() => _host.Engine.Tick(EngineFrameScene.Step);

    [Benchmark]
    public GameObject? SixSegmentPath() => _host.Engine.FindByPath("Root4/N1_1/N2_1/N3_1/N4_1/N5_1");
}
