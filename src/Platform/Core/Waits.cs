namespace ShoeAtelier.Platform.Core;

/// <summary>
/// What a routine can yield besides <c>null</c> (the next frame), a nested routine or a
/// <see cref="Routine"/> handle.
/// <para>
/// The wait rule: a wait yielded during frame F counts frame durations from frame F+1 on, and
/// ends in the routine step of the first frame at which their sum reaches the wait's length,
/// allowing 10 microseconds for rounding. With a fixed step of 1/60 s a 0.05 s wait therefore
/// ends exactly 3 frames later, a 0.07 s wait 5 frames later, and a 0 s wait the next frame.
/// </para>
/// </summary>
public abstract class Wait
{
    /// <summary>Rounding allowance for timed waits, in seconds.</summary>
    public const double Tolerance = 1e-5;
}

/// <summary>Waits that many seconds of game time (stands still while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits that many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after this frame's drawing, before destroyed objects are removed.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes at the first routine step, from the next frame on, at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something that finishes by itself on a later frame (a download, a background scene load).</summary>
public interface IAsyncWork
{
    bool IsDone { get; }
}
