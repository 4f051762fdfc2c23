using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ShoeAtelier.Desktop.Windowing;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Tests.EndToEnd;

/// <summary>
/// The real game, started from the build beside this test assembly on a test display, with its
/// own data folder. Reads its log as it runs, clicks at canvas coordinates and presses keys
/// through xdotool, as a player would.
/// </summary>
sealed class GameProcess : IDisposable
{
    public const string ReadyLine = DesktopApp.ReadyLine;
    const int WaitMs = 30_000;

    readonly Process process;
    readonly XvfbDisplay display;
    readonly List<string> lines = [];
    readonly List<long> arrivals = [];   // Stopwatch timestamps of the lines, for lining a recording up with them
    readonly object gate = new();
    readonly List<Thread> readers = [];
    string? windowId;

    public string DataDir { get; }

    GameProcess(Process process, XvfbDisplay display, string dataDir)
    {
        this.process = process;
        this.display = display;
        DataDir = dataDir;
    }

    static readonly Lazy<string> SessionCache = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("shoe-atelier-e2e-cache-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        return folder;
    });

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "ShoeAtelier.dll");

    public static GameProcess Start(XvfbDisplay display, string dataDir, params string[] args) => Start(display, dataDir, null, args);

    public static GameProcess Start(XvfbDisplay display, string dataDir, IDictionary<string, string>? environment, params string[] args)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        info.ArgumentList.Add(GameAssembly);
        return Launch(info, display, dataDir, environment, args);
    }

    /// <summary>The game built ahead of time into a native executable, as the run command ships it.</summary>
    public static GameProcess StartNative(string executable, XvfbDisplay display, string dataDir, IDictionary<string, string>? environment, params string[] args) =>
        Launch(new ProcessStartInfo(executable), display, dataDir, environment, args);

    /// <summary>A command (such as the run command) started in <paramref name="workingDirectory"/>, where relative names in its arguments are meant.</summary>
    public static GameProcess StartIn(string workingDirectory, string command, XvfbDisplay display, string dataDir, params string[] args) =>
        Launch(new ProcessStartInfo(command) { WorkingDirectory = workingDirectory }, display, dataDir, null, args);

    static GameProcess Launch(ProcessStartInfo info, XvfbDisplay display, string dataDir, IDictionary<string, string>? environment, string[] args)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = info.RedirectStandardError = info.RedirectStandardInput = true;
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["LP_NUM_THREADS"] = "1";
        // a killed run would leave the runtime's diagnostics socket behind in the temporary folder
        info.Environment["DOTNET_EnableDiagnostics"] = "0";
        // the runs of one test session share a content cache of their own, never touching the user's
        info.Environment["XDG_CACHE_HOME"] = SessionCache.Value;
        // and each run's window place is kept beside its data, never in the user's settings
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(dataDir, "config");
        if (environment != null) foreach (var (k, v) in environment) info.Environment[k] = v;
        var game = new GameProcess(Process.Start(info)!, display, dataDir);
        game.Read(game.process.StandardOutput);
        game.Read(game.process.StandardError);
        return game;
    }

    /// <summary>
    /// Reads a stream of the game on a thread of its own, so a line is stamped as it comes: the thread
    /// pool that the process's own line events wait for is busy with the rest of the suite, and under
    /// load it stamped lines late by more than the recordings lined up with them allow.
    /// </summary>
    void Read(StreamReader from)
    {
        var reader = new Thread(() =>
        {
            try
            {
                for (string? line; (line = from.ReadLine()) != null;) OnLine(line);
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        }) { IsBackground = true, Name = "game log" };
        readers.Add(reader);
        reader.Start();
    }

    void OnLine(string line)
    {
        lock (gate)
        {
            lines.Add(line);
            arrivals.Add(Stopwatch.GetTimestamp());
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Once the game has exited: every line it wrote is in.</summary>
    void ReadToEnd()
    {
        foreach (var reader in readers) reader.Join();
    }

    public string Log
    {
        get { lock (gate) return string.Join('\n', lines); }
    }

    /// <summary>Waits until a log line contains <paramref name="text"/>; fails with the log so far.</summary>
    public void WaitForLine(string text, int afterLine = 0)
    {
        var clock = Stopwatch.StartNew();
        lock (gate)
        {
            while (true)
            {
                for (int i = afterLine; i < lines.Count; i++)
                    if (lines[i].Contains(text, StringComparison.Ordinal)) return;
                var left = WaitMs - (int)clock.ElapsedMilliseconds;
                if (left <= 0 || process.HasExited)
                {
                    // The exit may have raced the last lines; look once more before failing.
                    Monitor.Wait(gate, 200);
                    for (int i = afterLine; i < lines.Count; i++)
                        if (lines[i].Contains(text, StringComparison.Ordinal)) return;
                    throw new Xunit.Sdk.XunitException($"no log line with \"{text}\" (exited: {process.HasExited}); log:\n{string.Join('\n', lines)}");
                }
                Monitor.Wait(gate, Math.Min(left, 200));
            }
        }
    }

    /// <summary>When the first line from <paramref name="afterLine"/> on containing <paramref name="text"/> arrived, in <see cref="Stopwatch"/> seconds; waits for it.</summary>
    public double ArrivalOf(string text, int afterLine = 0)
    {
        WaitForLine(text, afterLine);
        lock (gate)
        {
            for (int i = afterLine; ; i++)
                if (lines[i].Contains(text, StringComparison.Ordinal)) return arrivals[i] / (double)Stopwatch.Frequency;
        }
    }

    /// <summary>Every line containing <paramref name="text"/>, with when it arrived in <see cref="Stopwatch"/> seconds.</summary>
    public IReadOnlyList<(string Line, double Seconds)> ArrivalsOf(string text)
    {
        lock (gate)
        {
            var found = new List<(string, double)>();
            for (int i = 0; i < lines.Count; i++)
                if (lines[i].Contains(text, StringComparison.Ordinal)) found.Add((lines[i], arrivals[i] / (double)Stopwatch.Frequency));
            return found;
        }
    }

    public int LineCount
    {
        get { lock (gate) return lines.Count; }
    }

    /// <summary>Runs an action and waits for a line it causes, looking only at lines that came after it.</summary>
    public void ExpectLine(Action act, string text)
    {
        int mark = LineCount;
        act();
        WaitForLine(text, mark);
    }

    string WindowId
    {
        get
        {
            if (windowId != null) return windowId;
            // this process's window, not merely one with the game's title
            var (code, output) = ToolRunner.Run("xdotool",
                ["search", "--sync", "--onlyvisible", "--pid", process.Id.ToString(CultureInfo.InvariantCulture)],
                display.Environment);
            Assert.True(code == 0, $"game window not found: {output}\n{Log}");
            return windowId = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        }
    }

    (int Width, int Height) WindowSize()
    {
        var (_, _, w, h) = WindowGeometry();
        return (w, h);
    }

    /// <summary>The window's client area on the screen, as the X server has it.</summary>
    public (int X, int Y, int Width, int Height) WindowGeometry()
    {
        var (_, output) = ToolRunner.Run("xdotool", ["getwindowgeometry", "--shell", WindowId], display.Environment);
        var values = new Dictionary<string, int>();
        foreach (var line in output.Split('\n'))
            if (line.Split('=') is [var key, var value] && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                values[key] = n;
        return (values.GetValueOrDefault("X"), values.GetValueOrDefault("Y"), values.GetValueOrDefault("WIDTH"), values.GetValueOrDefault("HEIGHT"));
    }

    public string WindowTitle => ToolRunner.Run("xdotool", ["getwindowname", WindowId], display.Environment).Output.Trim();

    /// <summary>The window's X properties as xprop prints them (icon, names).</summary>
    public string WindowProperty(string name) => ToolRunner.Run("xprop", ["-id", WindowId, name], display.Environment).Output;

    /// <summary>Moves the window as a player dragging its title bar would.</summary>
    public void MoveWindow(int x, int y) =>
        Xdotool("windowmove", "--sync", WindowId, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Presses and releases the left button at a canvas point, held for a few frames as a finger
    /// would, with a pause on either side: a release and the next press landing in one frame
    /// would cancel out in the window's button state. The hold is long enough for several frames
    /// of a software-rendered window on a busy machine, where one frame can take well over 50 ms.
    /// </summary>
    public void Tap(float canvasX, float canvasY)
    {
        var (w, h) = WindowSize();
        var at = CanvasViewport.Fit(w, h).CanvasToWindow(new Vector2(canvasX, canvasY));
        string x = ((int)MathF.Round(at.X)).ToString(CultureInfo.InvariantCulture), y = ((int)MathF.Round(at.Y)).ToString(CultureInfo.InvariantCulture);
        Xdotool("mousemove", "--window", WindowId, x, y, "sleep", "0.1", "mousedown", "1", "sleep", "0.2", "mouseup", "1", "sleep", "0.1");
    }

    /// <summary>Gives the keyboard focus to the screen's root window, as a click on another window would: the game pauses.</summary>
    public void MoveFocusAway()
    {
        var (code, root) = ToolRunner.Run("xdotool", ["search", "--maxdepth", "0", "--name", ""], display.Environment);
        Assert.True(code == 0, $"no root window: {root}");
        Xdotool("windowfocus", "--sync", root.Trim());
    }

    public void FocusWindow() => Xdotool("windowfocus", "--sync", WindowId);

    public void PressKey(string key) => Xdotool("key", "--window", WindowId, key);

    void Xdotool(params string[] args)
    {
        var (code, output) = ToolRunner.Run("xdotool", args, display.Environment);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed: {output}");
    }

    /// <summary>Asks the game to end as a desktop session would (SIGTERM) and returns its exit code.</summary>
    public int Terminate()
    {
        ToolRunner.Run("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]);
        return WaitForExit();
    }

    /// <summary>Ends the game at once (SIGKILL), as a crash or a power cut would: no quit, no last save.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
        ReadToEnd();
    }

    public int WaitForExit(int timeoutMs = WaitMs)
    {
        Assert.True(process.WaitForExit(timeoutMs), $"game did not exit; log:\n{Log}");
        ReadToEnd();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
