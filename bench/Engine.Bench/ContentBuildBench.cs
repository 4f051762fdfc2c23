using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Bench;

/// <summary>
/// Start-up cost of making all art, sounds and fonts; the budget is 300 ms. The cold job
/// measures the first build in fresh processes, JIT and native library loading included,
/// which is what a player waits for; the default job shows the steady cost of the work itself.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "FirstBuildInFreshProcess")]
[SimpleJob(id: "Steady")]
public class ContentBuildBench
{
    [Benchmark]
    public GameContent BuildAllContent() => GameContent.Build();
}
