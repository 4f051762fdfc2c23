/*
 * Times two ways of saving preferences on the calling thread: the store's own save, which is the
 * baseline, and a direct write of the same bytes through AtomicFile. Set-up fills a store in a
 * fresh temporary folder, saves it and keeps the resulting file as a snapshot. The direct write
 * then reuses that snapshot, so its time includes no serialising.
 */
using BenchmarkDotNet.Attributes;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Bench;

/// <summary>
/// What a save costs the main thread with 50 keys, against what writing the same file
/// synchronously (temporary file, fsync, rename) would cost it. The budget is 2 ms.
/// </summary>
[MemoryDiagnoser]
public class PreferenceSaveBench
{
    private string folder = "";
    private PreferenceStore store = null!;
    private byte[] snapshot = [];
    private string syncPath = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "shoe-atelier-bench", Guid.NewGuid().ToString("N"));
        store = new PreferenceStore(folder, new Log());
        store.SetString("LockedItems", "!" + string.Join("#", Enumerable.Range(0, 40).Select(i => $"heel_{i}")) + "!" + string.Join("#", Enumerable.Range(0, 30).Select(i => $"deco_{i}")));
        store.SetString("VremeQuit", "12/23/2026 19:05:09");
        store.SetInt("PlayerCoins", 0);
        // With the three keys above, these 47 make 50.
        for (var i = 0; i < 47; i++) store.SetInt($"setting_{i}", i * 37);
        store.Save();
        store.Flush();
        // Read only after Save and Flush, so that the file is there to copy.
        snapshot = File.ReadAllBytes(store.FilePath);
        syncPath = Path.Combine(folder, "synchronous.json");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "Save(), 50 keys, background writer")]
    public void SaveOnMainThread()
    {
        // Adding 5 changes a value before every save, so the store always has something new to
        // write.
        store.SetInt("PlayerCoins", store.GetInt("PlayerCoins") + 5);
        store.Save();
    }

    [Benchmark(Description = "same file written synchronously (temp + fsync + rename)")]
    public void WriteSynchronously() => AtomicFile.Write(syncPath, snapshot);
}
