using System.Diagnostics;
using System.Text.Json;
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
            var reported = RunAndKill(linesBeforeKill: random.Next(1, 40), spinsBeforeKill: random.Next(0, 400_000));
            if (File.Exists(path + ".tmp")) killedMidWrite++;
            var saved = ReadWholeSave(path, $"round {round}, seed {seed}");
            Assert.True(saved >= reported, $"round {round}: the file holds save {saved}, but save {reported} had been written");
        }
        Assert.Equal(new[] { "preferences.json" }, Directory.GetFiles(folder.Path, "*.json").Select(Path.GetFileName));
        output.WriteLine($"{Rounds} kills, {killedMidWrite} left a temporary file behind (seed {seed})");
    }

    /// <summary>Starts the save loop, waits for some of its reports, kills it; returns the last save it reported.</summary>
    private int RunAndKill(int linesBeforeKill, int spinsBeforeKill)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PreferenceSaveLoop.dll"));
        start.ArgumentList.Add(folder.Path);
        // a killed runtime leaves its diagnostics socket and debugger pipes behind in the temporary folder
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var reported = 0;
        for (var i = 0; i < linesBeforeKill; i++)
        {
            var line = child.StandardOutput.ReadLine();
            if (line == null) Assert.Fail($"the save loop stopped by itself: {errors.Result}");
            reported = int.Parse(line);
        }
        // the child's reports come right after a flush, so killing at once would always hit the
        // same phase of its writer; a random spin moves the kill across the whole write
        Thread.SpinWait(spinsBeforeKill);
        child.Kill();
        child.WaitForExit();
        Assert.Equal("", errors.Result);
        return reported;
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
