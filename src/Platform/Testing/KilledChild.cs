using System.Diagnostics;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// For kill tests: runs a child program that writes in a loop and prints a number each time a
/// write is known to be on disk, reads some of its reports, and kills it at a random moment.
/// </summary>
public static class KilledChild
{
    /// <summary>
    /// Runs <paramref name="dll"/> (beside the test) with <paramref name="argument"/>; returns the
    /// last number it reported before the kill. Its error stream must stay empty but for the lines
    /// <paramref name="mayLog"/> accepts.
    /// </summary>
    /// <exception cref="InvalidOperationException">The child stopped by itself or wrote to its error stream.</exception>
    public static int RunAndKill(string dll, string argument, int linesBeforeKill, int spinsBeforeKill, Func<string, bool>? mayLog = null)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, dll));
        start.ArgumentList.Add(argument);
        // a killed runtime leaves its diagnostics socket and debugger pipes behind in the temporary folder
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        var reported = 0;
        for (var i = 0; i < linesBeforeKill; i++)
        {
            var line = child.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{dll} stopped by itself: {errors.Result}");
            reported = int.Parse(line);
        }
        // the child's reports come right after a write, so killing at once would always hit the
        // same phase of its writer; a random spin moves the kill across the whole write
        Thread.SpinWait(spinsBeforeKill);
        child.Kill();
        child.WaitForExit();
        if (errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Any(line => mayLog?.Invoke(line) != true))
            throw new InvalidOperationException($"{dll} wrote to its error stream: {errors.Result}");
        return reported;
    }
}
