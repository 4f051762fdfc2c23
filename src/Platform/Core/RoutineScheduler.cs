using System.Collections;
using System.Runtime.InteropServices;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Runs the routines and delayed calls of all behaviours. Routines started during a pass are
/// stepped from the next frame on; the wait rule is written on <see cref="Wait"/>. Each routine
/// waits where its wait puts it (the next frame's list, a heap of timed waits per clock, the list
/// of conditions checked every frame, or the end of the frame's list), so a frame touches only the
/// routines that may be due; those that are resume in the order they were started.
/// </summary>
internal sealed class RoutineScheduler
{
    // The heap finds a timed wait this much before its end and the exact rule decides, so the
    // rounding in its order never makes a wait end late.
    private const double HeapMargin = 1e-6;

    private readonly Time _time;
    private readonly Log _log;
    private readonly ActiveList<Routine> _running = new(static r => ref r.listSlot);
    private readonly List<Routine> _nextFrame = new();
    private readonly List<Routine> _conditions = new();
    private readonly WaitHeap _gameTime = new();
    private readonly WaitHeap _realTime = new();
    private List<Routine> _endOfFrame = new();
    private List<Routine> _endingFrame = new();
    private readonly List<Routine> _due = new();
    private readonly List<Routine> _ended = new();
    private readonly List<Routine> _notYet = new();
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
        Advance(r);
        if (!r.IsRunning) return r;
        // listed after its first step, so routines it started in that step come before it
        r.Sequence = ++_sequence;
        _running.Add(r);
        owner.routineCount++;
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        if (r.heapSlot >= 0) (r.Kind == WaitKind.RealTime ? _realTime : _gameTime).Remove(r);
        if (r.listSlot == -1) return; // still in its first step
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
        if (methodName is not null && NamedOperations.Find(owner.GetType(), methodName, includePrivate: true) is null)
        {
            _log.Write($"Delayed call of {owner.GetType().Name}.{methodName} refused: no such operation");
            return;
        }
        _calls.Add(new DelayedCall { Owner = owner, MethodName = methodName, Action = action, Seconds = seconds, StartFrame = _time.frameCount });
    }

    public void CancelInvokes(Behaviour owner, string? methodName)
    {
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
        TakeWaitsOfEarlierFrames(_nextFrame, frame);
        TakeWaitsOfEarlierFrames(_conditions, frame);
        SortByStart(_due);
        TakeEnded(_gameTime, _time.time, frame);
        TakeEnded(_realTime, _time.realtimeSinceStartup, frame);
        MergeEnded();
        for (int i = 0; i < _due.Count; i++)
        {
            var r = _due[i];
            if (!r.IsRunning) continue;
            if (r.Owner.isDestroyed) { Stop(r); continue; }
            if (r.Kind == WaitKind.Condition && !ConditionMet(r))
            {
                if (r.IsRunning) _conditions.Add(r);
                continue;
            }
            Advance(r);
        }
        _due.Clear();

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

    /// <summary>Moves the timed waits that end by <paramref name="now"/> on the heap's clock to the ended list.</summary>
    private void TakeEnded(WaitHeap heap, double now, int frame)
    {
        while (heap.Count > 0 && heap.Soonest.DueAt <= now + Wait.Tolerance + HeapMargin)
        {
            var r = heap.Pop();
            // the same sums the rule counts: the clock is the running total of the frames' durations
            if (r.WaitFrame < frame && now - r.WaitStart + Wait.Tolerance >= r.WaitSeconds) _ended.Add(r);
            else _notYet.Add(r);
        }
        foreach (var r in _notYet) heap.Push(r);
        _notYet.Clear();
    }

    private bool ConditionMet(Routine r) => r.Waiting switch
    {
        WaitUntil w => Check(r, w.Condition),
        Routine other => !other.IsRunning,
        IAsyncWork work => work.IsDone,
        _ => true,
    };

    /// <summary>Merges the ended timed waits into the due list, both in the order of starting, from the back.</summary>
    private void MergeEnded()
    {
        if (_ended.Count == 0) return;
        // waits that began together come off the heap in any order, often all at once: a real sort
        _ended.Sort(ByStart);
        int fromDue = _due.Count - 1, fromEnded = _ended.Count - 1;
        foreach (var r in _ended) _due.Add(r);
        var due = CollectionsMarshal.AsSpan(_due);
        var ended = CollectionsMarshal.AsSpan(_ended);
        for (int to = due.Length - 1; fromEnded >= 0; to--)
            due[to] = fromDue >= 0 && due[fromDue].Sequence > ended[fromEnded].Sequence ? due[fromDue--] : ended[fromEnded--];
        _ended.Clear();
    }

    private static readonly Comparison<Routine> ByStart = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    /// <summary>Insertion sort: the lists arrive nearly in order, and it needs no comparer.</summary>
    private static void SortByStart(List<Routine> routines)
    {
        var span = CollectionsMarshal.AsSpan(routines);
        for (int i = 1; i < span.Length; i++)
        {
            var r = span[i];
            if (span[i - 1].Sequence < r.Sequence) continue;
            int j = i - 1;
            for (; j >= 0 && span[j].Sequence > r.Sequence; j--) span[j + 1] = span[j];
            span[j + 1] = r;
        }
    }

    private bool Check(Routine r, Func<bool> condition)
    {
        try { return condition(); }
        catch (Exception e)
        {
            _log.Exception($"Wait condition of {r.Describe()} failed", e);
            Stop(r);
            return false;
        }
    }

    /// <summary>Runs the routine until its next wait; nested routines run their first step at once.</summary>
    private void Advance(Routine r)
    {
        while (true)
        {
            var top = r.Frames.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                _log.Exception($"{r.Describe()} failed", e);
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // it stopped itself (or its owner) during the step
            if (!moved)
            {
                (r.Frames.Pop() as IDisposable)?.Dispose();
                if (r.Frames.Count == 0) { Stop(r); return; }
                continue;
            }
            var yielded = top.Current;
            // the cheap test first: a wait is never a nested routine
            if (yielded is not (null or Wait) && yielded is IEnumerator nested) { r.Frames.Push(nested); continue; }
            PlaceWait(r, yielded);
            return;
        }
    }

    /// <summary>Puts the routine where its new wait is looked at.</summary>
    private void PlaceWait(Routine r, object? wait)
    {
        r.WaitFrame = _time.frameCount;
        if (wait is null)
        {
            // the commonest wait by far: the next frame
            r.Waiting = null;
            r.Kind = WaitKind.NextFrame;
            _nextFrame.Add(r);
            return;
        }
        r.Waiting = wait;
        switch (wait)
        {
            case WaitForSeconds w: PlaceTimedWait(r, WaitKind.GameTime, _gameTime, _time.time, w.Seconds); break;
            case WaitForSecondsRealtime w: PlaceTimedWait(r, WaitKind.RealTime, _realTime, _time.realtimeSinceStartup, w.Seconds); break;
            case WaitForEndOfFrame: r.Kind = WaitKind.EndOfFrame; _endOfFrame.Add(r); break;
            case WaitUntil or Routine or IAsyncWork: r.Kind = WaitKind.Condition; _conditions.Add(r); break;
            default: r.Kind = WaitKind.NextFrame; _nextFrame.Add(r); break;
        }
    }

    private static void PlaceTimedWait(Routine r, WaitKind kind, WaitHeap heap, double now, float seconds)
    {
        r.Kind = kind;
        r.WaitStart = now;
        r.WaitSeconds = seconds;
        // a wait of no sensible length never ends, and must not stand in front of those that do
        r.DueAt = float.IsNaN(seconds) ? double.PositiveInfinity : now + seconds;
        heap.Push(r);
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
