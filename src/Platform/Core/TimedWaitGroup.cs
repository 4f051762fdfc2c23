using System.Runtime.CompilerServices;

namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Routines that began the same timed wait on the same clock in the same frame: the wait rule
/// gives them one answer, so they are looked at, and end, together. Its members stay in it when
/// it ends, each until it waits again: routines that wait in step begin the same wait again, in
/// the group they came from and in their places there.
/// </summary>
internal sealed class TimedWaitGroup(TimedWaits waits)
{
    private Routine?[] _members = new Routine?[4];

    /// <summary>The timed waits of the clock it counts.</summary>
    public TimedWaits Waits { get; } = waits;

    public int WaitFrame { get; private set; }
    public double WaitStart { get; private set; }
    public float WaitSeconds { get; private set; }

    /// <summary>About when it ends on its clock: the order of the wait heap.</summary>
    public double DueAt { get; private set; }

    /// <summary>Members not stopped since they joined.</summary>
    public int Live { get; private set; }

    /// <summary>Members joined, stopped ones included; a stopped one leaves a hole.</summary>
    public int Count { get; private set; }

    internal int heapSlot = -1;

    public void Begin(int frame, double now, float seconds)
    {
        WaitFrame = frame;
        WaitStart = now;
        WaitSeconds = seconds;
        // a wait of no sensible length never ends, and must not stand in front of those that do
        DueAt = float.IsNaN(seconds) ? double.PositiveInfinity : now + seconds;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Matches(int frame, double now, float seconds) => WaitFrame == frame && WaitStart == now && WaitSeconds == seconds;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Join(Routine r)
    {
        if (Count == _members.Length) Array.Resize(ref _members, Count * 2);
        r.Group = this;
        r.groupSlot = Count;
        _members[Count++] = r;
        Live++;
    }

    public void Leave(Routine r)
    {
        _members[r.groupSlot] = null;
        r.Group = null;
        Live--;
    }

    /// <summary>
    /// Adds the members to <paramref name="into"/> in the order they joined, once the wait ended;
    /// they stay members, and the holes stopped ones left are closed.
    /// </summary>
    public void TakeMembers(List<Routine> into)
    {
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            var r = _members[i];
            if (r is null) continue;
            if (kept != i)
            {
                _members[kept] = r;
                r.groupSlot = kept;
            }
            kept++;
            into.Add(r);
        }
        if (kept == Count) return;
        Array.Clear(_members, kept, Count - kept);
        Count = kept;
    }

    public void Clear()
    {
        Array.Clear(_members, 0, Count);
        Count = Live = 0;
    }
}
