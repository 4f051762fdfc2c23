using BenchmarkDotNet.Attributes;
using ShoeAtelier.Game.Content;

namespace ShoeAtelier.Bench;

/// <summary>Start-up cost of making all art, sounds and fonts; the budget is 300 ms.</summary>
[MemoryDiagnoser]
public class ContentBuildBench
{
    [Benchmark]
    public GameContent BuildAllContent() => GameContent.Build();
}
