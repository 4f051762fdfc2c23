using System.Collections;

namespace ShoeAtelier.Platform.Core;

/// <summary>A running step-wise routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal IEnumerator Top;                // the body that runs: the innermost nested one
    internal Stack<IEnumerator>? Outer;      // the bodies waiting for a nested one to finish, innermost on top
    internal object? Waiting;                // the condition it waits for, while it waits for one
    internal WaitKind Kind;                  // where the scheduler keeps it while it waits
    internal int WaitFrame;                  // frame in which the wait began
    internal long Sequence;                  // routines due in the same frame resume in this order
    internal TimedWaitGroup? Group;          // its timed wait, while it waits for one and until it waits again
    internal int groupSlot;
    internal bool inNextFrameList;
    internal int listSlot = -1;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Top = body;
    }

    public Behaviour Owner { get; }

    /// <summary>False once the routine finished, was stopped, or its owner was deactivated or destroyed.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal string Describe() => $"routine {Top.GetType().Name} of {Owner.GetType().Name} on \"{Owner.gameObject.GetPath()}\"";
}

/// <summary>Where a waiting routine is kept, by what its wait needs to be looked at.</summary>
internal enum WaitKind : byte { NextFrame, GameTime, RealTime, EndOfFrame, Condition }

/// <summary>A call of one operation after some seconds of game time.</summary>
internal sealed class DelayedCall
{
    public required Behaviour Owner { get; init; }
    public string? MethodName { get; init; }
    public Action? Action { get; init; }
    public required float Seconds { get; init; }
    public required int StartFrame { get; init; }
    public double Elapsed;
    public int listSlot = -1;
}
