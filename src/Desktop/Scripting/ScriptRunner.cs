using System.Globalization;
using System.Numerics;
using ShoeAtelier.Platform.Core;
using ShoeAtelier.Platform.Input;
using ShoeAtelier.Platform.Logging;
using ShoeAtelier.Platform.UI;

namespace ShoeAtelier.Desktop.Scripting;

public enum ScriptStep
{
    /// <summary>The script gives this frame's input.</summary>
    Running,

    /// <summary>Every command ran; the player's own input comes back.</summary>
    Ended,

    /// <summary>A command failed; <see cref="ScriptRunner.Failure"/> says how.</summary>
    Failed,
}

/// <summary>
/// Plays a script into the running game, one frame at a time, before each frame: pointer, keys and
/// back key go in as the frame's input snapshot, the same way the mouse does, so whatever covers
/// or disables a button stops a scripted tap too. Commands that need an object wait for it to be
/// active, and expectations wait for what they expect, each for up to
/// <see cref="PatienceSeconds"/> of the game's real time; then the command fails.
/// </summary>
public sealed class ScriptRunner(IReadOnlyList<ScriptCommand> commands, Engine engine, IScriptLog log, Func<string, string?> writeShot)
{
    public const double PatienceSeconds = 5;

    /// <summary>The process's exit code after a failed command (2 is a bad command line, a bad script among them).</summary>
    public const int FailedExitCode = 3;

    /// <summary>Written when the last command has run and the game goes on for the player.</summary>
    public const string EndedLine = "script: done, the game goes on";

    /// <summary>
    /// Written in the frame a tap's release goes in, followed by the path: the moment a player's
    /// finger would lift, so that what the tap causes (a sound, say) can be timed against it.
    /// </summary>
    public const string TapReleasedLine = "script: tap released on ";

    /// <summary>Frames a drag takes from press to release, moving evenly.</summary>
    public const int DragFrames = 12;

    IEnumerator<InputSnapshot>? _current;
    ScriptCommand? _command;
    int _next;
    int _logCursor;
    Vector2 _pointer;

    /// <summary>The one line that says which command failed and what it found.</summary>
    public string? Failure { get; private set; }

    /// <summary>Called before each frame; with <see cref="ScriptStep.Running"/>, <paramref name="input"/> is that frame's input.</summary>
    public ScriptStep NextFrame(out InputSnapshot input)
    {
        input = Idle;
        while (Failure is null)
        {
            if (_current is null)
            {
                if (_next >= commands.Count) return ScriptStep.Ended;
                _command = commands[_next++];
                _current = Run(_command).GetEnumerator();
            }
            if (_current.MoveNext())
            {
                if (Failure is not null) break;
                input = _current.Current;
                return ScriptStep.Running;
            }
            _current = null;
        }
        return ScriptStep.Failed;
    }

    InputSnapshot Idle => new() { PointerPosition = _pointer };

    double Now => engine.Time.realtimeSinceStartup;

    IEnumerable<InputSnapshot> Run(ScriptCommand c) => c switch
    {
        TapCommand tap => Tap(tap.Path),
        TapIfActiveCommand tap => CentreOf(tap.Path, out var centre) ? Press(tap.Path, centre) : [],
        DragCommand drag => Drag(drag.Path, new Vector2(drag.Dx, drag.Dy)),
        WheelCommand wheel => Wheel(wheel.Path, wheel.Notches),
        KeyCommand key => Key(key.Press),
        BackCommand => Back(),
        WaitCommand wait => Wait(wait.Seconds),
        FramesCommand frames => Frames(frames.Count),
        ExpectActiveCommand e => Until(() => ActiveState(e.Path) == (e.Active ? "active" : "inactive"), () => $"found {ActiveState(e.Path)}"),
        ExpectTextCommand e => Until(() => LabelText(e.Path) == e.Text, () => LabelText(e.Path) is { } t ? $"found {Found(t)}" : "found no label there"),
        ExpectLogCommand e => Until(() => log.Find(e.Text, ref _logCursor), () => "found no such log line"),
        ExpectPrefCommand e => Until(() => Preference(e.Key) == e.Value, () => Preference(e.Key) is { } v ? $"found {Found(v)}" : "found no such key"),
        ShotCommand shot => Do(() => writeShot(shot.File)),
        DumpCommand dump => Do(() => WriteDump(dump.File)),
        QuitCommand => Do(() => { engine.Application.Quit(); return null; }),
        _ => throw new ArgumentOutOfRangeException(nameof(c), c, "no such script command"),
    };

    IEnumerable<InputSnapshot> Tap(string path)
    {
        Vector2 centre = default;
        foreach (var frame in Until(() => CentreOf(path, out centre), () => Untappable(path))) yield return frame;
        foreach (var frame in Press(path, centre)) yield return frame;
    }

    IEnumerable<InputSnapshot> Press(string path, Vector2 centre)
    {
        _pointer = centre;
        yield return new InputSnapshot { PointerPosition = centre, PointerPressed = true, PointerHeld = true };
        yield return new InputSnapshot { PointerPosition = centre, PointerHeld = true };
        log.Note(TapReleasedLine + path);
        yield return new InputSnapshot { PointerPosition = centre, PointerReleased = true };
    }

    IEnumerable<InputSnapshot> Drag(string path, Vector2 by)
    {
        Vector2 from = default;
        foreach (var frame in Until(() => CentreOf(path, out from), () => Untappable(path))) yield return frame;
        yield return new InputSnapshot { PointerPosition = from, PointerPressed = true, PointerHeld = true };
        for (int i = 1; i <= DragFrames; i++)
            yield return new InputSnapshot { PointerPosition = from + by * (i / (float)DragFrames), PointerHeld = true };
        _pointer = from + by;
        yield return new InputSnapshot { PointerPosition = _pointer, PointerReleased = true };
    }

    IEnumerable<InputSnapshot> Wheel(string path, float notches)
    {
        Vector2 at = default;
        foreach (var frame in Until(() => CentreOf(path, out at), () => Untappable(path))) yield return frame;
        _pointer = at;
        yield return new InputSnapshot { PointerPosition = at, Wheel = new Vector2(0f, notches) };
    }

    IEnumerable<InputSnapshot> Key(KeyPress press)
    {
        var frame = Idle;
        frame.Keys.Add(press);
        yield return frame;
    }

    IEnumerable<InputSnapshot> Back()
    {
        yield return new InputSnapshot { PointerPosition = _pointer, BackPressed = true };
    }

    IEnumerable<InputSnapshot> Wait(double seconds)
    {
        double end = Now + seconds;
        while (Now + 1e-9 < end) yield return Idle;
    }

    IEnumerable<InputSnapshot> Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return Idle;
    }

    /// <summary>Idle frames until the condition holds; past the patience, the command fails with what <paramref name="found"/> says.</summary>
    IEnumerable<InputSnapshot> Until(Func<bool> condition, Func<string> found)
    {
        double giveUp = Now + PatienceSeconds;
        while (!condition())
        {
            if (Now >= giveUp)
            {
                Fail(found());
                yield return Idle;
                yield break;
            }
            yield return Idle;
        }
    }

    /// <summary>Runs a command that takes no frame; a non-null result is its failure.</summary>
    IEnumerable<InputSnapshot> Do(Func<string?> action)
    {
        var error = action();
        if (error is null) yield break;
        Fail(error);
        yield return Idle;
    }

    void Fail(string what) => Failure = $"script line {_command!.Line}: {LogText.Echo(_command.Source, LogText.Quoting.Never)}: {what}";

    bool CentreOf(string path, out Vector2 centre)
    {
        centre = default;
        var target = ScenePath.Resolve(engine, path);
        if (target is null || !target.activeInHierarchy || target.transform is not RectTransform rect) return false;
        var r = rect.worldRect;
        centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        return true;
    }

    string ActiveState(string path)
    {
        var target = ScenePath.Resolve(engine, path);
        if (target is null)
            return ScenePath.IsAnyDepth(path) && ScenePath.AnyNamed(engine, path[ScriptParser.AnyDepthPrefix.Length..]) ? "inactive" : "no such object";
        if (!target.activeInHierarchy) return "inactive";
        return "active";
    }

    /// <summary>Why there is nothing to put the pointer on at <paramref name="path"/>.</summary>
    string Untappable(string path) => ActiveState(path) is "active" ? "found it without a rectangle on the canvas" : $"found {ActiveState(path)}";

    /// <summary>The object's own label, or else the first active label below it (a button's caption).</summary>
    string? LabelText(string path)
    {
        var target = ScenePath.Resolve(engine, path);
        return (target?.GetComponent<Text>() ?? target?.GetComponentInChildren<Text>())?.text;
    }

    string? Preference(string key)
    {
        var store = engine.Preferences;
        if (!store.HasKey(key)) return null;
        return store.IsText(key) ? store.GetString(key) : store.GetInt(key).ToString(CultureInfo.InvariantCulture);
    }

    string? WriteDump(string file)
    {
        try
        {
            SceneDump.Write(engine, file);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"dump not written: {e.Message}";
        }
    }

    static string Found(string text) => LogText.Echo(text, LogText.Quoting.Always);
}
