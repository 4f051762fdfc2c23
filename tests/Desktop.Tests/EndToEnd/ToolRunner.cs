using System.Diagnostics;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>Runs a short command-line tool and returns what it printed.</summary>
static class ToolRunner
{
    public static bool IsInstalled(string tool)
    {
        // Empty PATH entries are skipped; combined with the tool's name they would look in the
        // current folder.
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, tool))) return true;
        return false;
    }

    /// <summary>
    /// Asks a process we started to end (SIGTERM), so that it tidies up after itself as it would
    /// on a desktop; killed only when it has not ended within five seconds.
    /// </summary>
    public static void End(Process process)
    {
        try
        {
            if (!process.HasExited) Run("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            if (!process.WaitForExit(5000)) process.Kill();
            process.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
    }

    public static (int ExitCode, string Output) Run(string tool, IReadOnlyList<string> args, IDictionary<string, string>? env = null, int timeoutMs = 20_000)
    {
        var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) info.Environment[k] = v;
        using var p = Process.Start(info)!;
        // Both pipes are drained while the tool runs. A tool that filled an unread pipe would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutMs))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish in {timeoutMs} ms");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
