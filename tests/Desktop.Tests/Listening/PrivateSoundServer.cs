using System.Diagnostics;
using ShoeAtelier.Desktop.Tests.EndToEnd;

namespace ShoeAtelier.Desktop.Tests.Listening;

/// <summary>
/// A PulseAudio server of the test's own, in a temporary folder that is its runtime, state and
/// home folder, with one null sink whose monitor can be recorded: the game's sound goes through
/// the same device path as on a desktop, and nothing reaches outside. Only the native protocol on
/// a socket in that folder is loaded (no network, no X11, no default script), the server never
/// exits by itself and loads nothing later, and clients given <see cref="ClientEnvironment"/>
/// talk to it alone and never spawn a server of their own.
/// </summary>
sealed class PrivateSoundServer : IDisposable
{
    public const string SinkName = "capture";
    public const int SampleRate = 44100;

    readonly Process server;
    readonly List<string> output = [];

    public string Folder { get; }

    PrivateSoundServer(string folder, Process server)
    {
        Folder = folder;
        this.server = server;
    }

    string Socket => Path.Combine(Folder, "pulse", "native");

    /// <summary>Why this machine cannot run one, or null when it can.</summary>
    public static string? MissingPrerequisite()
    {
        foreach (var tool in new[] { "pulseaudio", "parec", "pactl" })
            if (!ToolRunner.IsInstalled(tool)) return $"{tool} is not installed (scripts/install-deps installs it)";
        return null;
    }

    public static PrivateSoundServer Start()
    {
        var folder = Directory.CreateTempSubdirectory("shoe-atelier-sound-").FullName;
        File.WriteAllText(Path.Combine(folder, "client.conf"), "autospawn = no\n");
        var info = new ProcessStartInfo("pulseaudio") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[]
        {
            "-n", "--daemonize=no", "--system=no", "--exit-idle-time=-1", "--disallow-exit=false", "--use-pid-file=yes",
            "--realtime=no", "--high-priority=no", "--log-target=stderr",
            $"--load=module-null-sink sink_name={SinkName} rate={SampleRate} format=float32le channels=2",
            "--load=module-native-protocol-unix", "--disallow-module-loading=yes",
        }) info.ArgumentList.Add(a);
        // its own home and runtime folders; no display or session bus for it to find
        info.Environment["HOME"] = folder;
        info.Environment["XDG_RUNTIME_DIR"] = folder;
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        info.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "pulse");
        info.Environment["PULSE_STATE_PATH"] = Path.Combine(folder, "state");
        foreach (var name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "DBUS_SESSION_BUS_ADDRESS", "DBUS_SYSTEM_BUS_ADDRESS", "PULSE_SERVER" })
            info.Environment.Remove(name);
        var sound = new PrivateSoundServer(folder, Process.Start(info)!);
        sound.server.ErrorDataReceived += sound.OnLine;
        sound.server.OutputDataReceived += sound.OnLine;
        sound.server.BeginErrorReadLine();
        sound.server.BeginOutputReadLine();
        try
        {
            sound.WaitUntilServing();
        }
        catch
        {
            sound.Dispose();
            throw;
        }
        return sound;
    }

    void OnLine(object? sender, DataReceivedEventArgs e)
    {
        if (e.Data != null) lock (output) output.Add(e.Data);
    }

    string Output
    {
        get { lock (output) return string.Join('\n', output); }
    }

    void WaitUntilServing()
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 10_000)
        {
            if (server.HasExited) break;
            if (File.Exists(Socket) && ToolRunner.Run("pactl", ["info"], ClientEnvironment).ExitCode == 0) return;
            Thread.Sleep(50);
        }
        throw new InvalidOperationException($"the private sound server did not start; it said:\n{Output}");
    }

    /// <summary>What a client (the game, a recorder) needs to reach this server and no other.</summary>
    public IDictionary<string, string> ClientEnvironment => new Dictionary<string, string>
    {
        ["XDG_RUNTIME_DIR"] = Folder,
        ["PULSE_SERVER"] = "unix:" + Socket,
        ["PULSE_CLIENTCONFIG"] = Path.Combine(Folder, "client.conf"),
    };

    /// <summary>Starts recording what the sink plays.</summary>
    public SinkRecorder Record() => SinkRecorder.Start(SinkName + ".monitor", SampleRate, ClientEnvironment);

    /// <summary>Asks the server to end, then removes its folder; killed when it does not end within five seconds.</summary>
    public void Dispose()
    {
        ToolRunner.End(server);
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
