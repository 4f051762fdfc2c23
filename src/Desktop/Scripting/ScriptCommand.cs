using ShoeAtelier.Platform.Input;

namespace ShoeAtelier.Desktop.Scripting;

/// <summary>One line of a play script, as parsed; <see cref="Line"/> is its line number in the file, from 1.</summary>
public abstract record ScriptCommand(int Line, string Source);

/// <summary>Press and release at the centre of the object, held over two frames.</summary>
public sealed record TapCommand(int Line, string Source, string Path) : ScriptCommand(Line, Source);

/// <summary>
/// A tap on the object when it is active as the command comes up, and nothing (no frame, no wait)
/// when it is not: for what the game shows only sometimes, such as the daily reward of a new day.
/// </summary>
public sealed record TapIfActiveCommand(int Line, string Source, string Path) : ScriptCommand(Line, Source);

/// <summary>Press at the centre of the object, move by (Dx, Dy) canvas units (y up), release.</summary>
public sealed record DragCommand(int Line, string Source, string Path, float Dx, float Dy) : ScriptCommand(Line, Source);

/// <summary>Turn the wheel by <see cref="Notches"/> over the object; positive scrolls away from the player.</summary>
public sealed record WheelCommand(int Line, string Source, string Path, float Notches) : ScriptCommand(Line, Source);

/// <summary>A key press as the keyboard gives it: Escape and Backspace are the back key, Tab and the arrows move the focus.</summary>
public sealed record KeyCommand(int Line, string Source, KeyPress Press) : ScriptCommand(Line, Source);

public sealed record BackCommand(int Line, string Source) : ScriptCommand(Line, Source);

public sealed record WaitCommand(int Line, string Source, double Seconds) : ScriptCommand(Line, Source);

public sealed record FramesCommand(int Line, string Source, int Count) : ScriptCommand(Line, Source);

public sealed record ExpectActiveCommand(int Line, string Source, string Path, bool Active) : ScriptCommand(Line, Source);

public sealed record ExpectTextCommand(int Line, string Source, string Path, string Text) : ScriptCommand(Line, Source);

public sealed record ExpectLogCommand(int Line, string Source, string Text) : ScriptCommand(Line, Source);

public sealed record ExpectPrefCommand(int Line, string Source, string Key, string Value) : ScriptCommand(Line, Source);

/// <summary>A PNG of the canvas.</summary>
public sealed record ShotCommand(int Line, string Source, string File) : ScriptCommand(Line, Source);

/// <summary>The open scenes' objects as JSON.</summary>
public sealed record DumpCommand(int Line, string Source, string File) : ScriptCommand(Line, Source);

public sealed record QuitCommand(int Line, string Source) : ScriptCommand(Line, Source);
