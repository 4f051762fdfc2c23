using System.Runtime.CompilerServices;
using ShoeAtelier.Platform.Animation;
using ShoeAtelier.Platform.Audio;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.Services;
using ShoeAtelier.Platform.Storage;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// One running game: the scenes and their objects, the frame clock and the frame loop. The host
/// (the desktop window, or the headless host in tests) calls <see cref="Tick"/> once per frame.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Action>[] _phaseSteps;

    public Engine(EngineServices services)
    {
        Log = services.Log;
        Clock = services.Clock;
        Preferences = services.Preferences;
        Random = services.Random;
        Application = services.Application;
        Host = services.Host;
        HostMessages = services.HostMessages;
        Resources = services.Resources;
        _downloads = services.Downloads;
        Time = new Time();
        var lists = new BehaviourLists();
        Lifecycle = new Lifecycle(Log, lists);
        Hierarchy = new Hierarchy(Lifecycle, lists);
        Routines = new RoutineScheduler(Time, Log);
        Lifecycle.Routines = Routines;
        Scenes = new SceneManager(this, Log);
        _phaseSteps = new List<Action>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _phaseSteps.Length; i++) _phaseSteps[i] = new List<Action>();
        // first of the input phase: the frame's input is taken before anything reads it
        Input = new InputState(this);
    }

    public Log Log { get; }
    public Time Time { get; }
    public SceneManager Scenes { get; }

    /// <summary>This frame's pointer, wheel and back key.</summary>
    public InputState Input { get; }

    // The other subsystems are made on first use, so an engine without a canvas, a sound or an
    // animator runs no frame step for them.
    private AudioSystem? _audio;
    private UiSystem? _ui;
    private AnimatorSystem? _animators;

    /// <summary>The output sources play through and the clocks of the sounding ones.</summary>
    public AudioSystem Audio => _audio ??= new AudioSystem(this);

    /// <summary>Canvases, pointer dispatch, layout and the draw list.</summary>
    public UiSystem Ui => _ui ??= new UiSystem(this);

    internal AnimatorSystem Animators => _animators ??= new AnimatorSystem(this);

    internal Lifecycle Lifecycle { get; }
    internal Hierarchy Hierarchy { get; }
    internal RoutineScheduler Routines { get; }

    /// <summary>True once <see cref="Quit"/> has run.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Hooks an engine subsystem into one phase of every frame, after the steps added before it.</summary>
    internal void AddFrameStep(FramePhase phase, Action step) => _phaseSteps[(int)phase].Add(step);

    /// <summary>Builds and activates a scene at once; the way a host opens its first scene.</summary>
    public void StartWith(string sceneName)
    {
        int index = Scenes.IndexOf(sceneName);
        if (index < 0) throw new ArgumentException($"scene \"{sceneName}\" is not in the build list", nameof(sceneName));
        Scenes.Switch(index);
    }

    /// <summary>Runs one frame that lasted <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        Time.BeginFrame(realDeltaSeconds);
        RunPhase(FramePhase.Input);
        DeliverHostMessages();
        Lifecycle.RunStarts();
        RunPhase(FramePhase.Pointer);
        Lifecycle.RunUpdates();
        Routines.RunDue();
        RunPhase(FramePhase.Animation);
        RunPhase(FramePhase.Layout);
        RunPhase(FramePhase.Draw);
        Routines.RunEndOfFrame();
        Lifecycle.ProcessDestroys(Hierarchy);
        Scenes.ProcessPending();
    }

    // most phases have no step in most engines (no canvas, no animator): those cost one test
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void RunPhase(FramePhase phase)
    {
        var steps = _phaseSteps[(int)phase];
        if (steps.Count > 0) RunSteps(phase, steps);
    }

    private void RunSteps(FramePhase phase, List<Action> steps)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            try { steps[i](); }
            catch (Exception e) { LogStepFailure(phase, e); }
        }
    }

    // apart from the steps' walk, so it does not clear the stack the line is formatted in on every pass
    private void LogStepFailure(FramePhase phase, Exception e) => Log.Exception($"Frame step {phase} failed", e);

    // --- objects ------------------------------------------------------------------------

    /// <summary>A new root object in the active scene (or the kept-objects scene before any load).</summary>
    public GameObject CreateObject(string name) => (Scenes.activeScene ?? Scenes.persistentScene).CreateRoot(name);

    /// <summary>Destroys an object or a behaviour at the end of this frame.</summary>
    public void Destroy(EngineObject target) => Lifecycle.RequestDestroy(target);

    /// <summary>
    /// With a slash, the active object at that path from a scene root ("Canvas/Menus/ScrollMenus");
    /// without one, the first active object of that name anywhere in the loaded scenes.
    /// </summary>
    public GameObject? Find(string nameOrPath) => Find(nameOrPath, logMissing: true);

    private GameObject? Find(string nameOrPath, bool logMissing)
    {
        if (nameOrPath.Contains('/'))
        {
            var found = FindByPath(nameOrPath, logMissing);
            return found is not null && found.activeInHierarchy ? found : null;
        }
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.roots)
            {
                var hit = FindActiveByName(root, nameOrPath);
                if (hit is not null) return hit;
            }
        return null;
    }

    /// <summary>
    /// The object at a slash path from a scene root, whether active or not. A miss is logged,
    /// unless <paramref name="logMissing"/> is false (for a caller that waits for the object to appear).
    /// </summary>
    public GameObject? FindByPath(string path, bool logMissing = true)
    {
        var trimmed = path.AsSpan().TrimStart('/');
        int slash = trimmed.IndexOf('/');
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        var rest = slash < 0 ? ReadOnlySpan<char>.Empty : trimmed[(slash + 1)..];
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.roots)
            {
                if (root.isDestroyed || !rootName.SequenceEqual(root.name)) continue;
                var t = rest.Length == 0 ? root.transform : root.transform.Find(rest);
                if (t is not null) return t.gameObject;
            }
        if (logMissing) Log.Write($"No object at path \"{path}\"");
        return null;
    }

    private static GameObject? FindActiveByName(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var child in go.transform._children)
        {
            var hit = FindActiveByName(child.gameObject, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>The first behaviour or component of type T in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in Scenes.LoadedScenes())
            foreach (var root in scene.roots)
            {
                var hit = root.GetComponentInChildren<T>(includeInactive);
                if (hit is not null) return hit;
            }
        return null;
    }

    /// <summary>Calls the public operation <paramref name="method"/> on every behaviour of the object that has it.</summary>
    public bool SendMessage(GameObject target, string method, string? argument = null)
    {
        bool any = false;
        var comps = target._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.isDestroyed) continue;
            var op = NamedOperations.Find(b.GetType(), method, includePrivate: false);
            if (op is null) continue;
            any = true;
            try { NamedOperations.Call(op, b, argument); }
            catch (Exception e) { Log.Exception($"{b.GetType().Name}.{method} on \"{target.GetPath()}\" failed", e); }
        }
        if (!any) Log.Write($"No operation {method} on \"{target.GetPath()}\"; call dropped");
        return any;
    }

    // --- application events ---------------------------------------------------------------

    /// <summary>Between the application's pause and its resume.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>
    /// The application lost (true) or regained (false) the foreground: the window lost its focus
    /// or was minimised. While paused, frames go on but game time stands still, input is not
    /// handled (a press in progress ends without a click) and sounds hold; real time goes on, and
    /// so does whatever counts it (real-time waits, the ad timers). Behaviours hear of the change
    /// in their application-pause callback, once per change.
    /// </summary>
    public void Pause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        Time.applicationPaused = paused;
        if (paused) _ui?.CancelPointer();
        _audio?.Pause(paused); // an engine that never sounded has nothing to hold; audio made later starts paused
        Lifecycle.Broadcast(Scenes.LoadedScenes(), quit: false, paused);
    }

    /// <summary>Orderly end: every behaviour hears of it, then the preference store is saved.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Lifecycle.Broadcast(Scenes.LoadedScenes(), quit: true, paused: false);
        SaveOnQuit();
    }
}
