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
        var removed = 0;
        for (var round = 0; round < Rounds; round++)
        {
            reported = Math.Max(reported, KilledChild.RunAndKill("DesignKeepLoop.dll", _data.Path, linesBeforeKill: random.Next(1, 12), spinsBeforeKill: random.Next(0, 400_000), mayLog: RemovesATemporary));
            var log = Log.Capturing(out var lines);
            var designs = DesignFolder.In(_data.Path, log).Load().Designs;

            // the one line a load may write: the temporary the kill left is removed
            removed += lines.Lines.Count(RemovesATemporary);
            Assert.True(lines.Lines.All(RemovesATemporary), $"round {round}, seed {seed}: {string.Join('\n', lines.Lines)}");
            var numbers = designs.Select(d => KeepLoopLooks.NumberOf(d.MadeAt)).Order().ToArray();
            Assert.Equal(Enumerable.Range(1, numbers.Length), numbers);
            Assert.True(numbers.Length >= reported, $"round {round}: {numbers.Length} designs on disk, but {reported} had been kept");
            foreach (var design in designs) Assert.Equal(KeepLoopLooks.Look(KeepLoopLooks.NumberOf(design.MadeAt)), design.Look);
        }
        Assert.Empty(Directory.GetFiles(Path.Combine(_data.Path, DesignFolder.FolderName), ".*"));
        output.WriteLine($"{Rounds} kills, {reported} designs kept, {removed} temporary files of killed writes removed by the next load (seed {seed})");
    }

    private bool RemovesATemporary(string line) =>
        line.StartsWith($"Removed 1 temporary file left by an interrupted write in {Path.Combine(_data.Path, DesignFolder.FolderName)}", StringComparison.Ordinal);
}
