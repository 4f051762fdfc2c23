using System.Text.Json;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.Testing;
using ShoeAtelier.PreferenceSaveLoop;
using Xunit.Abstractions;

namespace ShoeAtelier.Platform.Tests.Storage;

/// <summary>
/// Kills a process that saves in a loop, many times over, and checks that the file it leaves is
/// always one whole save, at least as new as the last save the process reported as written.
/// </summary>
public sealed class PreferenceKillTests : IDisposable
{
    private const int Rounds = 25;

    private readonly TemporaryFolder folder = new();
    private readonly ITestOutputHelper output;

    public PreferenceKillTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AKilledSaveLeavesTheLastOrThePreviousSaveWhole()
    {
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var path = folder.File("preferences.json");
        var killedMidWrite = 0;
        for (var round = 0; round < Rounds; round++)
        {
            // the one line a start may write: the temporary an earlier kill left is removed
            var reported = KilledChild.RunAndKill("PreferenceSaveLoop.dll", folder.Path, linesBeforeKill: random.Next(1, 40), spinsBeforeKill: random.Next(0, 400_000),
                mayLog: line => line.StartsWith($"Removed 1 temporary file left by an interrupted write in {folder.Path}", StringComparison.Ordinal));
            if (Directory.GetFiles(folder.Path, "preferences.json.*.tmp").Length > 0) killedMidWrite++;
            var saved = ReadWholeSave(path, $"round {round}, seed {seed}");
            Assert.True(saved >= reported, $"round {round}: the file holds save {saved}, but save {reported} had been written");
        }
        Assert.Equal(new[] { "preferences.json" }, Directory.GetFiles(folder.Path, "*.json").Select(Path.GetFileName));
        // the next start finds no temporary of a killed write left
        using (new PreferenceStore(folder.Path, ShoeAtelier.Platform.Logging.Log.Capturing(out _))) { }
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
        output.WriteLine($"{Rounds} kills, {killedMidWrite} left a temporary file behind (seed {seed})");
    }

    private static int ReadWholeSave(string path, string context)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(path));
        var root = document.RootElement;
        var save = root.GetProperty(SaveLoopKeys.Counter).GetInt32();
        Assert.True(root.EnumerateObject().Count() == SaveLoopKeys.ValueCount + 1, context);
        for (var k = 0; k < SaveLoopKeys.ValueCount; k++)
            Assert.True(SaveLoopKeys.Expected(save, k) == root.GetProperty(SaveLoopKeys.Value(k)).GetString(), $"{context}: value {k} is not from save {save}");
        return save;
    }
}
