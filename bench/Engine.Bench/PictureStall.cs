using System.Diagnostics;
using ShoeAtelier.Game.Gameplay.Design;
using ShoeAtelier.Game.Scenes.Gameplay;

namespace ShoeAtelier.Bench;

/// <summary>
/// How long the game's frames take while a design is saved as a picture: the frame that starts
/// the save, and every frame until the picture is on disk (painting and encoding run beside the
/// game). Run with "picture-stall"; a frame must never take more than 50 ms.
/// </summary>
internal static class PictureStall
{
    public static void Run(int saves = 10)
    {
        const float step = BenchGame.Step;
        using var host = BenchGame.InGameplay(GameplayScenePaths.MenuDesign, tutorialsDone: true);
        var picture = host.Engine.FindByPath(GameplayScenePaths.MenuDesignShoePath)!.GetComponent<DesignPicture>()!;
        var starts = new List<double>();
        var during = new List<double>();
        var whole = new List<double>();
        for (int i = 0; i < saves; i++)
        {
            var clock = Stopwatch.StartNew();
            picture.SavePicture();
            host.Engine.Tick(step);
            starts.Add(clock.Elapsed.TotalMilliseconds);
            while (picture.isSaving)
            {
                var frame = Stopwatch.StartNew();
                host.Engine.Tick(step);
                during.Add(frame.Elapsed.TotalMilliseconds);
                Thread.Sleep(1);
            }
            whole.Add(clock.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine($"{saves} saves: starting frame max {starts.Max():0.00} ms (median {Median(starts):0.00}); " +
            $"frames while saving max {during.DefaultIfEmpty().Max():0.00} ms over {during.Count}; picture on disk after {Median(whole):0} ms (median)");
    }

    /// <summary>The middle value (the upper one of an even count).</summary>
    internal static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
