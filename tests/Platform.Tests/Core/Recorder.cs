using ShoeAtelier.Platform.Core;

namespace ShoeAtelier.Platform.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it receives into a shared journal.</summary>
internal class Recorder : Behaviour
{
    // Taken at construction, so that an Awake that runs inside AddComponent already has it.
    [ThreadStatic] internal static List<string>? NextJournal;
    public List<string> Journal = NextJournal!;
    public Action<Recorder>? OnUpdate;
    private string Tag => gameObject.name;

    protected override void Awake() => Journal.Add($"{Tag}.Awake");
    protected override void OnEnable() => Journal.Add($"{Tag}.OnEnable");
    protected override void Start() => Journal.Add($"{Tag}.Start");
    protected override void Update() { Journal.Add($"{Tag}.Update"); OnUpdate?.Invoke(this); }
    protected override void OnDisable() => Journal.Add($"{Tag}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Tag}.OnDestroy");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}.Pause({paused})");
    protected override void OnApplicationQuit() => Journal.Add($"{Tag}.Quit");
}

internal static class RecorderExtensions
{
    public static Recorder Record(this GameObject go, List<string> journal)
    {
        Recorder.NextJournal = journal;
        return go.AddComponent<Recorder>();
    }
}
