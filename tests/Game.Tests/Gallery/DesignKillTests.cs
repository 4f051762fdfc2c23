using System.Diagnostics;
using ShoeAtelier.DesignKeepLoop;
using ShoeAtelier.Game.Gallery;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Testing;
using Xunit.Abstractions;

namespace ShoeAtelier.Game.Tests.Gallery;

/// <summary>
/// Kills a process that keeps designs in a loop, many times over, at random moments of its writes,
/// and checks that the folder it leaves holds every design it reported, each one whole.
/// </summary>
public sealed class DesignKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Rounds = 20;

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_kill_while_keeping_leaves_every_earlier_design_whole_and_nothing_damaged()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var reported = 0;
        for (var round = 0; round < Rounds; round++)
        {
            reported = Math.Max(reported, RunAndKill(linesBeforeKill: random.Next(1, 12), spinsBeforeKill: random.Next(0, 400_000)));
            var log = Log.Capturing(out var lines);
            var designs = DesignFolder.In(_data.Path, log).Load().Designs;

            Assert.True(lines.Lines.Count == 0, $"round {round}, seed {seed}: {string.Join('\n', lines.Lines)}");
            var numbers = designs.Select(d => KeepLoopLooks.NumberOf(d.MadeAt)).Order().ToArray();
            Assert.Equal(Enumerable.Range(1, numbers.Length), numbers);
            Assert.True(numbers.Length >= reported, $"round {round}: {numbers.Length} designs on disk, but {reported} had been kept");
            foreach (var design in designs) Assert.Equal(KeepLoopLooks.Look(KeepLoopLooks.NumberOf(design.MadeAt)), design.Look);
        }
        var leftOver = Directory.GetFiles(Path.Combine(_data.Path, DesignFolder.FolderName), ".*").Length;
        output.WriteLine($"{Rounds} kills, {reported} designs kept, {leftOver} temporary files left behind (seed {seed})");
    }

    /// <summary>Starts the keep loop, waits for some of its reports, kills it; returns the last design it reported kept.</summary>
    private int RunAndKill(int linesBeforeKill, int spinsBeforeKill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "DesignKeepLoop.dll"));
        start.ArgumentList.Add(_data.Path);
        // a killed runtime leaves its diagnostics socket and debugger pipes behind in the temporary folder
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var reported = 0;
        for (var i = 0; i < linesBeforeKill; i++)
        {
            var line = child.StandardOutput.ReadLine();
            if (line == null) Assert.Fail($"the keep loop stopped by itself: {errors.Result}");
            reported = int.Parse(line);
        }
        // a random spin moves the kill across the whole write, past the report of the last one
        Thread.SpinWait(spinsBeforeKill);
        child.Kill();
        child.WaitForExit();
        Assert.Equal("", errors.Result);
        return reported;
    }
}
