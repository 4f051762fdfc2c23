using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using ShoeAtelier.Game.Content;
using ShoeAtelier.Game.Content.Loading;

namespace ShoeAtelier.Bench;

/// <summary>
/// Start-up cost of the content. Making all art, sounds and fonts has a budget of 300 ms and runs
/// while the splash shows; a second start reads it back from the cache, with a budget of 30 ms,
/// pages of every atlas touched as the upload touches them. The cold job measures each in fresh
/// processes, native library loading included, which is what a player waits for; the default job
/// shows the steady cost of the work itself.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, id: "FreshProcess")]
[SimpleJob(id: "Steady")]
public class ContentBuildBench
{
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "shoe-atelier-bench-cache");

    [GlobalSetup(Target = nameof(ReadContentFromCache))]
    public void FillCache()
    {
        using var loading = ContentLoading.Begin(_cache, _ => { });
        loading.WaitUntilMade();
    }

    [Benchmark]
    public GameContent MakeAllContent() => GameContent.Build();

    [Benchmark]
    public int ReadContentFromCache()
    {
        using var loading = ContentLoading.Begin(_cache, _ => { });
        if (!loading.FromCache) throw new InvalidOperationException("the cache was not read");
        int touched = 0;
        while (loading.TryTakeAtlas(out var pixels))
            using (pixels)
            {
                var span = pixels.Span;
                for (int i = 0; i < span.Length; i += 4096) touched += span[i];
            }
        return touched;
    }
}
