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
            reported = Math.Max(reported, KilledChild.RunAndKill("DesignKeepLoop.dll", _data.Path, linesBeforeKill: random.Next(1, 12), spinsBeforeKill: random.Next(0, 400_000)));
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
}
