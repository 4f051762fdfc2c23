using System.Collections;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Runs the routines and delayed calls of all behaviours. Routines started during a pass are
/// stepped from the next frame on; the wait rule is written on <see cref="Wait"/>. Each routine
/// waits where its wait puts it (the next frame's list, the timed waits of its clock, the list of
/// conditions checked every frame, or the end of the frame's list), so a frame touches only the
/// routines that may be due; those that are resume in the order they were started. The next
/// frame's list is kept in that order, and a routine that waits for the next frame again keeps
/// its place, so a frame in which only those are due walks that list and nothing else.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Time _time;
    private readonly Log _log;
    private readonly ActiveList<Routine> _running = new(static r => ref r.listSlot);
    private readonly List<Routine> _nextFrame = new();      // in the order of starting
    private readonly List<Routine> _nextFrameJoining = new();
    private readonly List<Routine> _joiningNow = new();
    private readonly List<Routine> _conditions = new();
    private readonly TimedWaits _gameTime = new();
    private readonly TimedWaits _realTime = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endingFrame = new();
    private readonly List<Routine> _due = new();           // timed waits that ended and conditions to check this frame
    private int _otherDue;                                  // the next of them to resume, while the next frame's list is walked
    private long _otherDueSequence;                         // and its place in the order of starting
    private readonly ActiveList<DelayedCall> _calls = new(static c => ref c.listSlot);
    private long _sequence;

    public RoutineScheduler(Time time, Log log)
    {
        _time = time;
        _log = log;
    }

    public Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _log.Write($"Routine {body.GetType().Name} not started: \"{owner.gameObject.GetPath()}\" is inactive or destroyed");
            return null;
        }
        var r = new Routine(owner, body);
        // listed before its first step, so a deactivation in that step ends it too
        _running.Add(r);
        owner.routineCount++;
        Advance(r);
        // ordered after its first step, so routines it started in that step come before it
        if (r.IsRunning) r.Sequence = ++_sequence;
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        LeaveTimedWait(r);
        _running.Remove(r);
        r.Owner.routineCount--;
        // the lists drop it when they next meet it
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.routineCount == 0) return;
        foreach (var r in _running)
            if (r.Owner == owner) Stop(r);
    }

    public void Invoke(Behaviour owner, string? methodName, Action? action, float seconds)
    {
        if (owner.isDestroyed) return;
        // Refusing unknown names here lets Fire use the look-up result without a null check.
        if (methodName is not null && NamedOperations.Find(owner.GetType(), methodName, includePrivate: true) is null)
        {
            _log.Write($"Delayed call of {owner.GetType().Name}.{methodName} refused: no such operation");
            return;
        }
        _calls.Add(new DelayedCall { Owner = owner, MethodName = methodName, Action = action, Seconds = seconds, StartFrame = _time.frameCount });
    }

    public void CancelInvokes(Behaviour owner, string? methodName)
    {
        // A null name cancels the owner's calls made from an Action too; a given name never
        // matches those, as their MethodName is null.
        foreach (var c in _calls)
            if (c.Owner == owner && (methodName is null || c.MethodName == methodName)) _calls.Remove(c);
    }

    public bool IsInvoking(Behaviour owner, string methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && c.MethodName == methodName) return true;
        return false;
    }

    /// <summary>The frame's routine step: advances due routines, then fires due delayed calls.</summary>
    public void RunDue()
    {
        int frame = _time.frameCount;
        if (_nextFrameJoining.Count > 0) JoinNextFrameList(frame);
        _gameTime.TakeEnded(_time.time, frame, _due);
        _realTime.TakeEnded(_time.realtimeSinceStartup, frame, _due);
        if (_conditions.Count > 0) TakeWaitsOfEarlierFrames(_conditions, frame);
        SortByStart(_due);
        ResumeDue();
        _due.Clear();
        if (_calls.Count > 0) FireDueCalls(frame);
    }

    /// <summary>
    /// Resumes every routine of the next frame's list (all due: they joined it in an earlier frame)
    /// and of the due list, together in the order of starting. Those of the next frame's list
    /// resume straight from it, and one that waits for the next frame again keeps its place, so a
    /// frame that has only those due copies nothing.
    /// </summary>
    private void ResumeDue()
    {
        _otherDue = 0;
        _otherDueSequence = _due.Count > 0 ? _due[0].Sequence : long.MaxValue;
        _walked = _dropped = 0;
        while (true)
        {
            // one handler for the walk, so a resume costs no guarded call; a failed step ends its
            // routine and the walk takes up after it
            try
            {
                WalkNextFrameList();
                break;
            }
            catch (Exception e)
            {
                var failed = _nextFrame[_walked++];
                _dropped++;
                Fail(failed, e);
                failed.inNextFrameList = false;
            }
        }
        while (_otherDue < _due.Count) ResumeNextOtherDue();
        if (_dropped > 0) _nextFrame.RemoveRange(_nextFrame.Count - _dropped, _dropped);
    }

    // Where the walk is, in fields, so a failure knows it and the walk can take up from there: the
    // routine that runs, and how many before it left the list (those kept move up by as many).
    private int _walked, _dropped;

    private void WalkNextFrameList()
    {
        var routines = CollectionsMarshal.AsSpan(_nextFrame);
        int dropped = _dropped;
        for (int i = _walked; i < routines.Length; i++)
        {
            var r = routines[i];
            while (r.Sequence > _otherDueSequence) ResumeNextOtherDue();
            if (r.IsRunning)
            {
                if (r.Owner.isDestroyed) Stop(r);
                else
                {
                    _walked = i;
                    // it waits for the next frame again, as most do: it keeps its kind and its place
                    if (StepUntilWait(r))
                    {
                        if (dropped != 0) routines[i - dropped] = r;
                        continue;
                    }
                }
            }
            if (r.IsRunning && r.Kind == WaitKind.NextFrame)
            {
                if (dropped != 0) routines[i - dropped] = r;
            }
            else
            {
                r.inNextFrameList = false;
                _dropped = ++dropped;
            }
        }
        _walked = routines.Length;
    }

    /// <summary>
    /// Resumes the next routine of the due list: one whose timed wait ended, or whose condition may
    /// hold now. A failure in its step is logged and ends it.
    /// </summary>
    private void ResumeNextOtherDue()
    {
        var r = _due[_otherDue++];
        _otherDueSequence = _otherDue < _due.Count ? _due[_otherDue].Sequence : long.MaxValue;
        if (!r.IsRunning) return;
        if (r.Owner.isDestroyed) { Stop(r); return; }
        if (r.Kind == WaitKind.Condition && !ConditionHolds(r)) return;
        // Advance's body written out: its handler keeps it from being inlined, and the call cost
        // the engine's frame bench about 75 instructions a frame (1 %)
        try
        {
            if (StepUntilWait(r)) WaitForNextFrame(r, _time.frameCount);
        }
        catch (Exception e) { Fail(r, e); }
    }

    /// <summary>Whether the condition a routine waits for holds now; if not, it waits on (unless checking it failed).</summary>
    private bool ConditionHolds(Routine r)
    {
        if (ConditionMet(r))
        {
            r.Waiting = null;
            return true;
        }
        if (r.IsRunning) _conditions.Add(r);
        return false;
    }

    private void FireDueCalls(int frame)
    {
        foreach (var c in _calls)
        {
            if (c.StartFrame >= frame) continue;
            c.Elapsed += _time.deltaTime;
            if (c.Elapsed + Wait.Tolerance < c.Seconds) continue;
            _calls.Remove(c);
            Fire(c);
        }
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    public void RunEndOfFrame()
    {
        if (_endOfFrame.Count == 0) return;
        // what waits for the end of a frame from here on waits for the next one
        (_endingFrame, _endOfFrame) = (_endOfFrame, _endingFrame);
        SortByStart(_endingFrame);
        foreach (var r in _endingFrame)
        {
            if (!r.IsRunning) continue;
            if (r.Owner.isDestroyed) Stop(r);
            else Advance(r);
        }
        _endingFrame.Clear();
    }

    /// <summary>
    /// Lets the routines that began waiting for the next frame before this frame into its list, in
    /// the order of starting; those that began in this frame wait for the next pass.
    /// </summary>
    private void JoinNextFrameList(int frame)
    {
        SortByStart(_nextFrameJoining);
        int kept = 0;
        for (int i = 0; i < _nextFrameJoining.Count; i++)
        {
            var r = _nextFrameJoining[i];
            if (!r.IsRunning) r.inNextFrameList = false;
            else if (r.WaitFrame < frame) _joiningNow.Add(r);
            else _nextFrameJoining[kept++] = r;
        }
        _nextFrameJoining.RemoveRange(kept, _nextFrameJoining.Count - kept);
        if (_joiningNow.Count == 0) return;
        MergeByStart(_nextFrame, _joiningNow);
        _joiningNow.Clear();
    }

    /// <summary>Merges <paramref name="add"/> into <paramref name="into"/>, both in the order of starting, from the back.</summary>
    private static void MergeByStart(List<Routine> into, List<Routine> add)
    {
        int fromInto = into.Count - 1, fromAdd = add.Count - 1;
        into.AddRange(add);
        var all = CollectionsMarshal.AsSpan(into);
        var added = CollectionsMarshal.AsSpan(add);
        for (int to = all.Length - 1; fromAdd >= 0; to--)
            all[to] = fromInto >= 0 && all[fromInto].Sequence > added[fromAdd].Sequence ? all[fromInto--] : added[fromAdd--];
    }

    /// <summary>Moves the running routines of <paramref name="waits"/> that began waiting before this frame to the due list.</summary>
    private void TakeWaitsOfEarlierFrames(List<Routine> waits, int frame)
    {
        int kept = 0;
        for (int i = 0; i < waits.Count; i++)
        {
            var r = waits[i];
            if (!r.IsRunning) continue;
            if (r.WaitFrame < frame) _due.Add(r);
            else waits[kept++] = r;
        }
        waits.RemoveRange(kept, waits.Count - kept);
    }

    private bool ConditionMet(Routine r) => r.Waiting switch
    {
        WaitUntil w => Check(r, w.Condition),
        Routine other => !other.IsRunning,
        IAsyncWork work => work.IsDone,
        _ => true,
    };

    private static readonly Comparison<Routine> ByStart = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    /// <summary>
    /// An insertion sort, which costs one compare a routine for a list in order and needs no
    /// comparer; a list far out of order gets a real sort.
    /// </summary>
    private static void SortByStart(List<Routine> routines)
    {
        var span = CollectionsMarshal.AsSpan(routines);
        int budget = 4 * span.Length;
        for (int i = 1; i < span.Length; i++)
        {
            var r = span[i];
            if (span[i - 1].Sequence < r.Sequence) continue;
            int j = i - 1;
            for (; j >= 0 && span[j].Sequence > r.Sequence; j--) span[j + 1] = span[j];
            span[j + 1] = r;
            budget -= i - j;
            if (budget >= 0) continue;
            routines.Sort(ByStart);
            return;
        }
    }

    private bool Check(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            _log.Exception($"Wait condition of {r.Describe()} failed", e);
            Stop(r);
            // False keeps RunDue from advancing the routine just stopped.
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait; a failure in a step is logged and ends the routine.</summary>
    private void Advance(Routine r)
    {
        try
        {
            if (StepUntilWait(r)) WaitForNextFrame(r, _time.frameCount);
        }
        catch (Exception e) { Fail(r, e); }
    }

    private void Fail(Routine r, Exception e)
    {
        _log.Exception($"{r.Describe()} failed", e);
        Stop(r);
    }

    /// <summary>
    /// Runs the routine until its next wait and answers true when that is a plain wait for the
    /// next frame, the commonest, which the caller places; any other wait is placed here. Nested
    /// routines run their first step at once, and a finished one hands back to the body that
    /// yielded it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool StepUntilWait(Routine r)
    {
        while (true)
        {
            var top = r.Top;
            bool moved = top.MoveNext();
            if (!r.IsRunning) return false; // it stopped itself (or its owner) during the step
            if (moved)
            {
                var wait = top.Current;
                if (wait is null) return true;
                if (!PlaceWait(r, wait)) return false;
            }
            else if (!HandBack(r, top)) return false;
        }
    }

    /// <summary>A body finished: the routine ends, or the body that yielded it goes on (true).</summary>
    private bool HandBack(Routine r, IEnumerator finished)
    {
        (finished as IDisposable)?.Dispose();
        if (r.Outer is not { Count: > 0 } outer)
        {
            Stop(r);
            return false;
        }
        r.Top = outer.Pop();
        return true;
    }

    /// <summary>
    /// Puts the routine where its new wait is looked at, or, for a nested routine, makes that the
    /// body that runs and answers true. The engine's own waits are tested first, by exact type.
    /// </summary>
    private bool PlaceWait(Routine r, object wait)
    {
        int frame = _time.frameCount;
        r.WaitFrame = frame;
        switch (wait)
        {
            case WaitForSeconds w:
                r.Kind = WaitKind.GameTime;
                _gameTime.Add(r, frame, _time.time, w.Seconds);
                break;
            case WaitForSecondsRealtime w:
                r.Kind = WaitKind.RealTime;
                _realTime.Add(r, frame, _time.realtimeSinceStartup, w.Seconds);
                break;
            case WaitForEndOfFrame:
                LeaveTimedWait(r);
                r.Kind = WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                break;
            case WaitUntil or Routine:
                WaitForCondition(r, wait);
                break;
            case IEnumerator nested when wait is not Wait:
                (r.Outer ??= new Stack<IEnumerator>(2)).Push(r.Top);
                r.Top = nested;
                return true;
            case IAsyncWork:
                WaitForCondition(r, wait);
                break;
            default:
                WaitForNextFrame(r, frame);
                break;
        }
        return false;
    }

    private void WaitForNextFrame(Routine r, int frame)
    {
        LeaveTimedWait(r);
        r.WaitFrame = frame;
        r.Kind = WaitKind.NextFrame;
        if (r.inNextFrameList) return; // it resumed from there, and keeps its place
        r.inNextFrameList = true;
        _nextFrameJoining.Add(r);
    }

    private void WaitForCondition(Routine r, object condition)
    {
        LeaveTimedWait(r);
        r.Kind = WaitKind.Condition;
        r.Waiting = condition;
        _conditions.Add(r);
    }

    /// <summary>A routine back from a timed wait stays in its group until it waits for something else, finishes or is stopped.</summary>
    private static void LeaveTimedWait(Routine r)
    {
        if (r.Group is { } group) group.Waits.Remove(r);
    }

    private void Fire(DelayedCall c)
    {
        try
        {
            if (c.Action is not null) c.Action();
            else NamedOperations.Call(NamedOperations.Find(c.Owner.GetType(), c.MethodName!, includePrivate: true)!, c.Owner, null);
        }
        catch (Exception e)
        {
            _log.Exception($"Delayed call of {c.Owner.GetType().Name}.{c.MethodName ?? c.Action!.Method.Name} on \"{c.Owner.gameObject.GetPath()}\" failed", e);
        }
    }
}
