using System.Diagnostics;
using System.Globalization;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// A private X server for one test, on a display number no other test uses, so window tests can
/// run side by side. Always its own, whatever DISPLAY says: on a shared display one test could
/// find, drive or cover another test's window.
/// </summary>
sealed class XvfbDisplay : IDisposable
{
    static int nextOffset;
    readonly Process server;

    public string Display { get; }

    XvfbDisplay(string display, Process server)
    {
        Display = display;
        this.server = server;
    }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? MissingPrerequisite()
    {
        if (!ToolRunner.IsInstalled("xdotool")) return "xdotool is not installed (scripts/install-deps installs it)";
        if (!ToolRunner.IsInstalled("Xvfb")) return "Xvfb is not installed (scripts/install-deps installs it)";
        return null;
    }

    /// <summary>A server whose one screen is <paramref name="screen"/> pixels ("WxH").</summary>
    public static XvfbDisplay Start(string screen = "1280x1024")
    {
        int basis = 200 + System.Environment.ProcessId % 300 * 10;
        for (int attempt = 0; attempt < 40; attempt++)
        {
            int number = basis + Interlocked.Increment(ref nextOffset) % 1000;
            if (HeldByLiveServer(number)) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{number}", "-screen", "0", screen + "x24", "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
            var server = Process.Start(info)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var display = new XvfbDisplay($":{number}", server);
            if (display.WaitUntilServing()) return display;
            display.Dispose();
        }
        throw new InvalidOperationException("could not start Xvfb on a free display");
    }

    /// <summary>
    /// Whether the display's lock file names a running process. A lock left by a killed server is
    /// stale: Xvfb replaces it, so the number is free.
    /// </summary>
    static bool HeldByLiveServer(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile)) return false;
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)
                || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    bool WaitUntilServing()
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.ElapsedMilliseconds < 10_000)
        {
            if (server.HasExited) return false;
            var (code, _) = ToolRunner.Run("xdotool", ["getdisplaygeometry"], Environment);
            // a server started on the same number by another test serves too; ours then gives up and exits
            if (code == 0) return !server.HasExited;
            Thread.Sleep(50);
        }
        return false;
    }

    public IDictionary<string, string> Environment => new Dictionary<string, string> { ["DISPLAY"] = Display };

    /// <summary>
    /// Asks the server to end, so that it removes its lock file and socket under /tmp; a killed
    /// server leaves both behind. Killed only when it does not end within five seconds.
    /// </summary>
    public void Dispose()
    {
        ToolRunner.End(server);
        server.Dispose();
    }
}
