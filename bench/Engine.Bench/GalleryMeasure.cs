using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Game.Scenes.Kit;
using ShoeAtelier.Game.Scenes.Main;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Bench;

/// <summary>
/// "My shoes" with many kept designs: the main thread's CPU time of every frame from the main
/// menu's entry (which starts reading the designs beside the game) through opening the gallery,
/// and the bytes allocated by each frame of a long scroll through the whole grid. Run with
/// "gallery [designs]"; no frame may pass 16.7 ms and a scrolling frame must allocate nothing.
/// </summary>
internal static class GalleryMeasure
{
    public static void Run(int designs = 1000, int rounds = 5)
    {
        using var data = new TemporaryFolder();
        var folder = DesignFolder.In(data.Path, new Log());
        var first = new DateTime(2027, 1, 1, 12, 0, 0);
        var keeps = new List<double>(designs);
        for (int n = 0; n < designs; n++)
        {
            var wall = Stopwatch.StartNew();
            folder.Keep(new ShoeLook(n % 12 + 1, n % 19 + 1, n % 28 + 1, n % 7 + 1, n % 10, n / 10 % 10, n / 100 % 10), first.AddSeconds(n));
            keeps.Add(wall.Elapsed.TotalMilliseconds);
        }
        if (keeps.Count > 0)
            Console.WriteLine($"keeping {designs} designs (the tick's write, on the main thread): median {PictureStall.Median(keeps):0.00} ms, longest {keeps.Max():0.00} ms of wall time");

        for (int round = 1; round <= rounds; round++)
        {
            using var host = BenchGame.AtMainMenu(tutorialsDone: true, dataFolder: data.Path, untilRevealed: false);
            var entry = new List<double>();
            var note = host.Engine.FindByPath(MainScenePaths.GalleryNotePath)!.GetComponent<Text>()!;
            // the menu's entry and its reveal, while the designs are read beside it
            var reading = Stopwatch.StartNew();
            double readMs = 0;
            for (int f = 0; f < 60 || note.text == MyShoes.Opening; f++)
            {
                entry.Add(CpuFrame(host));
                if (readMs == 0 && note.text != MyShoes.Opening) readMs = reading.Elapsed.TotalMilliseconds;
            }
            var open = new List<double>();
            host.Tap(host.Engine.FindByPath(MainScenePaths.ButtonMyShoesPath)!);
            for (int f = 0; f < 30; f++) open.Add(CpuFrame(host));
            var grid = host.Engine.FindByPath(MainScenePaths.GridPath)!.GetComponent<GalleryGrid>()!;
            if (grid.Designs.Count != designs) throw new InvalidOperationException($"the gallery shows {grid.Designs.Count} designs, not {designs}");

            var view = host.Engine.FindByPath(MainScenePaths.GridPath)!;
            var r = UiKit.Rect(view).worldRect;
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            var scroll = new List<double>();
            var bytes = new List<long>();
            int frames = 0;
            // down the whole grid a notch a frame, and back up
            foreach (var notch in new[] { -1f, 1f })
                for (int f = 0; f < designs / MainSceneLayout.GalleryColumns / 2; f++, frames++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    long cpu = ThreadCpuNanoseconds();
                    host.Wheel(centre, new Vector2(0, notch));
                    long spent = ThreadCpuNanoseconds() - cpu;
                    long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                    scroll.Add(spent / 1e6);
                    bytes.Add(allocated);
                }
            var allocating = string.Join(", ", bytes.Select((b, i) => (b, i)).Where(x => x.b > 0).Select(x => $"frame {x.i}: {x.b} B"));
            if (allocating.Length > 0) Console.WriteLine($"  allocating frames: {allocating}");
            Console.WriteLine($"round {round}, {designs} designs: designs read in {readMs:0} ms beside the game; menu entry {entry.Count} frames, longest {entry.Max():0.00} ms of main-thread CPU; " +
                $"opening the gallery longest {open.Max():0.00} ms; {frames} scrolling frames longest {scroll.DefaultIfEmpty().Max():0.00} ms (median {(scroll.Count > 0 ? PictureStall.Median(scroll) : 0):0.000}), " +
                $"allocating {bytes.Sum()} B in all, {bytes.DefaultIfEmpty().Max()} B at most in one frame, {bytes.Skip(1).DefaultIfEmpty().Max()} B past the first");
        }
    }

    /// <summary>One frame of the game, timed by the main thread's own CPU clock.</summary>
    private static double CpuFrame(HeadlessHost host)
    {
        long before = ThreadCpuNanoseconds();
        host.Engine.Tick(BenchGame.Step);
        return (ThreadCpuNanoseconds() - before) / 1e6;
    }

    private const int ThreadCpuClock = 3;

    private static long ThreadCpuNanoseconds()
    {
        if (clock_gettime(ThreadCpuClock, out var time) != 0) throw new InvalidOperationException("no thread CPU clock");
        return time.Seconds * 1_000_000_000 + time.Nanoseconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int clock_gettime(int clock, out TimeSpec time);
}
