using System.Runtime.InteropServices;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The routines in a timed wait on one clock (game or real time). Routines that begin the same
/// wait in the same frame share a group, so routines that wait in step cost the heap one entry,
/// and a frame in which nothing ends costs one compare. Routines back from a group's wait that
/// begin the same wait again stay in that group: it takes one new place in the heap, and none of
/// them is moved or written.
/// </summary>
internal sealed class TimedWaits
{
    // The heap finds a timed wait this much before its end and the exact rule decides, so the
    // rounding in its order never makes a wait end late.
    private const double HeapMargin = 1e-6;

    private readonly WaitHeap _heap = new();
    private readonly List<TimedWaitGroup> _begunThisFrame = new();
    private int _frameOfBegun = -1;
    private readonly Stack<TimedWaitGroup> _free = new();
    private readonly List<TimedWaitGroup> _notYet = new();

    public void Add(Routine r, int frame, double now, float seconds)
    {
        if (frame != _frameOfBegun)
        {
            _begunThisFrame.Clear();
            _frameOfBegun = frame;
        }
        if (r.Group is { } own)
        {
            // back from a wait of this clock that ended: the first of its group to wait again
            // begins the group's new wait, and those that wait the same stay where they are
            if (own.Waits == this)
            {
                if (own.heapSlot < 0)
                {
                    Begin(own, frame, now, seconds);
                    return;
                }
                if (own.Matches(frame, now, seconds)) return;
            }
            own.Waits.Remove(r);
        }
        // routines that wait in step begin the same wait one after another: the last group first
        var begunThisFrame = CollectionsMarshal.AsSpan(_begunThisFrame);
        for (int i = begunThisFrame.Length - 1; i >= 0; i--)
        {
            var begun = begunThisFrame[i];
            if (begun.heapSlot < 0 || !begun.Matches(frame, now, seconds)) continue;
            begun.Join(r);
            return;
        }
        var group = _free.Count > 0 ? _free.Pop() : new TimedWaitGroup(this);
        group.Join(r);
        Begin(group, frame, now, seconds);
    }

    private void Begin(TimedWaitGroup group, int frame, double now, float seconds)
    {
        group.Begin(frame, now, seconds);
        _heap.Push(group);
        _begunThisFrame.Add(group);
    }

    public void Remove(Routine r)
    {
        var group = r.Group!;
        group.Leave(r);
        if (group.Live > 0) return;
        _heap.Remove(group);
        Recycle(group);
    }

    /// <summary>
    /// Adds the routines whose wait ends by <paramref name="now"/> on this clock to
    /// <paramref name="ended"/>. Each stays in its group until it waits again.
    /// </summary>
    public void TakeEnded(double now, int frame, List<Routine> ended)
    {
        while (_heap.Count > 0 && _heap.Soonest.DueAt <= now + Wait.Tolerance + HeapMargin)
        {
            var group = _heap.Pop();
            // the same sums the rule counts: the clock is the running total of the frames' durations
            if (group.WaitFrame < frame && now - group.WaitStart + Wait.Tolerance >= group.WaitSeconds) group.TakeMembers(ended);
            else _notYet.Add(group);
        }
        if (_notYet.Count == 0) return;
        foreach (var group in _notYet) _heap.Push(group);
        _notYet.Clear();
    }

    private void Recycle(TimedWaitGroup group)
    {
        group.Clear();
        _free.Push(group);
    }
}
