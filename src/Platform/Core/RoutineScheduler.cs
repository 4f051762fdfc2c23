/*
 * Steps iterator bodies and counts down delayed calls, both held in lists that two passes per
 * frame walk. Start and Invoke fill the lists, while RunDue and RunEndOfFrame decide from the
 * stored wait and frame number what may go on. Advance does the stepping and records the next
 * wait, which IsDue reads in later frames. Both passes rely on the frame clock having been moved
 * on first, since a wait never ends in the frame it began.
 */
using System.Collections;
using ShoeAtelier.Platform.Logging;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Runs the routines and delayed calls of all behaviours. Routines started during a pass are
/// stepped from the next frame on; the wait rule is written on <see cref="Wait"/>.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly Time _time;
    private readonly Log _log;
    private readonly ActiveList<Routine> _routines = new(static r => ref r.listSlot);
    private readonly ActiveList<DelayedCall> _calls = new(static c => ref c.listSlot);
    /// <summary>
    /// True only during RunEndOfFrame; Advance reads it to date a new end-of-frame wait.
    /// </summary>
    private bool _inEndOfFrame;

    public RoutineScheduler(Time time, Log log)
    {
        _time = time;
        _log = log;
    }

    /// <summary>
    /// Runs the first step synchronously, before returning. A body that ends or throws in that step
    /// is never listed, and its handle comes back with IsRunning false. Null means the body was not
    /// stepped at all.
    /// </summary>
    public Routine? Start(Behaviour owner, IEnumerator body)
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            _log.Write($"Routine {body.GetType().Name} not started: \"{owner.gameObject.GetPath()}\" is inactive or destroyed");
            return null;
        }
        var r = new Routine(owner, body);
        Advance(r);
        if (r.IsRunning) _routines.Add(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        // Advance checks this flag after each step, and routines waiting for this one take false
        // as done, so being stopped releases them just as finishing does.
        r.IsRunning = false;
        _routines.Remove(r);
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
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
        foreach (var r in _routines)
        {
            if (r.Owner.isDestroyed) { Stop(r); continue; }
            // A wait begun in frame 10 is first tested in frame 11, so its time starts with frame
            // 11's duration. At 0.25 s a frame, a one-second wait ends in frame 14.
            if (r.WaitFrame >= frame || r.Waiting is WaitForEndOfFrame) continue;
            if (IsDue(r)) Advance(r);
        }

        foreach (var c in _calls)
        {
            if (c.StartFrame >= frame) continue;
            c.Elapsed += _time.deltaTime;
            // With zero seconds this passes in the first frame after the request, even while game
            // time stands still.
            if (c.Elapsed + Wait.Tolerance < c.Seconds) continue;
            // Removed before firing, so the operation can schedule itself again and IsInvoking no
            // longer counts this call.
            _calls.Remove(c);
            Fire(c);
        }
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    public void RunEndOfFrame()
    {
        _inEndOfFrame = true;
        int frame = _time.frameCount;
        foreach (var r in _routines)
            if (r.Waiting is WaitForEndOfFrame && r.WaitFrame <= frame && !r.Owner.isDestroyed) Advance(r);
        _inEndOfFrame = false;
    }

    private bool IsDue(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return true;
            case WaitForSeconds w:
                r.WaitElapsed += _time.deltaTime;
                return r.WaitElapsed + Wait.Tolerance >= w.Seconds;
            case WaitForSecondsRealtime w:
                r.WaitElapsed += _time.unscaledDeltaTime;
                return r.WaitElapsed + Wait.Tolerance >= w.Seconds;
            case WaitUntil w: return Check(r, w.Condition);
            case Routine other: return !other.IsRunning;
            case IAsyncWork work: return work.IsDone;
            // Any other yielded object waits one frame, as null does.
            default: return true;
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
                // An exception in a nested body ends the whole routine; the outer bodies are not
                // resumed.
                _log.Exception($"{r.Describe()} failed", e);
                Stop(r);
                return;
            }
            if (!r.IsRunning) return; // it stopped itself (or its owner) during the step
            if (!moved)
            {
                (r.Frames.Pop() as IDisposable)?.Dispose();
                if (r.Frames.Count == 0) { Stop(r); return; }
                // The outer body resumes in the same step, so a finished nested routine costs no
                // extra frame.
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested) { r.Frames.Push(nested); continue; }
            r.Waiting = yielded;
            r.WaitElapsed = 0;
            // An end-of-frame wait yielded during the end-of-frame pass belongs to the next frame.
            r.WaitFrame = _inEndOfFrame && yielded is WaitForEndOfFrame ? _time.frameCount + 1 : _time.frameCount;
            return;
        }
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
