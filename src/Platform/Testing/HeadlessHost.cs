using System.Collections.Concurrent;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// Runs an engine without a window, a sound card or a host: fixed frame steps, a captured log,
/// and the recorded services. Tests build a scene, step frames, act and read what happened, and
/// dispose the host, which takes its temporary data folder with it.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    private readonly CapturedLog _captured;
    private readonly TemporaryFolder? _ownFolder;
    private bool _disposed;

    // A test that does not dispose its host still leaves no folder behind: whatever is left is
    // deleted when the test process ends.
    private static readonly ConcurrentDictionary<TemporaryFolder, byte> Undisposed = new();

    static HeadlessHost() => AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteUndisposed();

    private static void DeleteUndisposed()
    {
        foreach (var folder in Undisposed.Keys)
        {
            try { folder.Dispose(); }
            catch (IOException) { } // its store was still writing as the process ended
        }
    }

    /// <param name="dataFolder">Where the preference store lives; a fresh temporary folder, deleted
    /// with the host, when null. Give the folder of an earlier host to play a second launch of the game.</param>
    /// <param name="seed">Seed of the engine's random numbers.</param>
    /// <param name="bridge">The host application the game talks to, made from the engine's message
    /// queue and log (the desktop's stand-in, say); a <see cref="RecordingHostBridge"/> when null.</param>
    public HeadlessHost(float step = DefaultStep, string? dataFolder = null, int seed = 1,
        Func<HostMessageQueue, Log, IHostBridge>? bridge = null)
    {
        Step = step;
        var log = Log.Capturing(out _captured);
        if (dataFolder is null)
        {
            _ownFolder = new TemporaryFolder();
            Undisposed.TryAdd(_ownFolder, 0);
        }
        DataFolder = dataFolder ?? _ownFolder!.Path;
        Clock = new SettableClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        var messages = new HostMessageQueue();
        Bridge = bridge?.Invoke(messages, log) ?? new RecordingHostBridge();
        Downloads = new FakeDownloader();
        Browser = new RecordingUrlLauncher();
        Engine = new Engine(new EngineServices
        {
            Log = log,
            Clock = Clock,
            Preferences = new PreferenceStore(DataFolder, log, Clock),
            Random = new GameRandom(seed),
            // Pictures go into the data folder, never into the user's own pictures.
            Application = new ApplicationServices(log, Browser, Path.Combine(DataFolder, "Pictures")),
            Host = Bridge,
            HostMessages = messages,
            Downloads = Downloads,
        });
    }

    /// <summary>Lets the store finish its last save, then deletes the data folder if this host made it.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Engine.Preferences.Dispose();
        if (_ownFolder is null) return;
        _ownFolder.Dispose();
        Undisposed.TryRemove(_ownFolder, out _);
    }

    public Engine Engine { get; }
    public float Step { get; set; }

    public string DataFolder { get; }
    public SettableClock Clock { get; }
    /// <summary>The host application, whichever it is.</summary>
    public IHostBridge Bridge { get; }

    /// <summary>The recorded host calls, when the host runs with the default bridge.</summary>
    public RecordingHostBridge Host => Bridge as RecordingHostBridge
        ?? throw new InvalidOperationException($"this host runs with a {Bridge.GetType().Name}, which records nothing");
    public RecordingUrlLauncher Browser { get; }
    public FakeDownloader Downloads { get; }
    public PreferenceStore Preferences => Engine.Preferences;

    /// <summary>Queues a call from the host, delivered at the start of the next frame.</summary>
    public void PostHostMessage(string objectName, string method, string? argument = null) =>
        Engine.HostMessages.Post(objectName, method, argument);

    public IReadOnlyList<string> LogLines => _captured.Lines;
    public void ClearLog() => _captured.Clear();

    /// <summary>Registers a scene and opens it at once.</summary>
    public Scene Open(string name, Action<Scene> builder)
    {
        Engine.Scenes.Register(name, builder);
        Engine.StartWith(name);
        return Engine.Scenes.activeScene!;
    }

    /// <summary>Runs <paramref name="frames"/> frames of the fixed step.</summary>
    public void Frames(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Tick(Step);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time passed.</summary>
    public void Seconds(double seconds)
    {
        int frames = (int)Math.Ceiling(seconds / Step - 1e-6);
        Frames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Engine.Tick(Step);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"condition not met within {maxFrames} frames");
    }
}
