using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Downloads;
using ShoeAtelier.Platform.Hosting;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;

namespace ShoeAtelier.Platform.Testing;

/// <summary>
/// Runs an engine without a window, a sound card or a host: fixed frame steps, a captured log,
/// and the recorded services. Tests build a scene, step frames, act and read what happened.
/// </summary>
public sealed partial class HeadlessHost
{
    public const float DefaultStep = 1f / 60f;

    private readonly CapturedLog _captured;

    /// <param name="dataFolder">Where the preference store lives; a fresh temporary folder when null.
    /// Give the folder of an earlier host to play a second launch of the game.</param>
    /// <param name="seed">Seed of the engine's random numbers.</param>
    public HeadlessHost(float step = DefaultStep, string? dataFolder = null, int seed = 1)
    {
        Step = step;
        var log = Log.Capturing(out _captured);
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "shoe-atelier-tests", Guid.NewGuid().ToString("N"));
        Clock = new SettableClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        Host = new RecordingHostBridge();
        Downloads = new FakeDownloader();
        Engine = new Engine(new EngineServices
        {
            Log = log,
            Clock = Clock,
            Preferences = new PreferenceStore(DataFolder, log, Clock),
            Random = new GameRandom(seed),
            Application = ApplicationServices.Recording(log, out var browser),
            Host = Host,
            Downloads = Downloads,
        });
        Browser = browser;
    }

    public Engine Engine { get; }
    public float Step { get; set; }

    public string DataFolder { get; }
    public SettableClock Clock { get; }
    public RecordingHostBridge Host { get; }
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
