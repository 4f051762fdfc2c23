namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Routines in a timed wait, soonest first, so that a frame looks only at those whose time has
/// come. Each routine keeps its own place in the heap, so a stopped one leaves at once.
/// </summary>
internal sealed class WaitHeap
{
    private Routine[] _items = new Routine[16];

    public int Count { get; private set; }

    /// <summary>The soonest; only while <see cref="Count"/> is above 0.</summary>
    public Routine Soonest => _items[0];

    public void Push(Routine r)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        r.heapSlot = Count++;
        _items[r.heapSlot] = r;
        Up(r.heapSlot);
    }

    public Routine Pop()
    {
        var soonest = _items[0];
        RemoveAt(0);
        return soonest;
    }

    public void Remove(Routine r)
    {
        if (r.heapSlot >= 0) RemoveAt(r.heapSlot);
    }

    private void RemoveAt(int slot)
    {
        var removed = _items[slot];
        removed.heapSlot = -1;
        var last = _items[--Count];
        _items[Count] = null!;
        if (slot == Count) return;
        Place(last, slot);
        Up(slot);
        Down(last.heapSlot);
    }

    private void Up(int slot)
    {
        var r = _items[slot];
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (_items[parent].DueAt <= r.DueAt) break;
            Place(_items[parent], slot);
            slot = parent;
        }
        Place(r, slot);
    }

    private void Down(int slot)
    {
        var r = _items[slot];
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _items[child + 1].DueAt < _items[child].DueAt) child++;
            if (_items[child].DueAt >= r.DueAt) break;
            Place(_items[child], slot);
            slot = child;
        }
        Place(r, slot);
    }

    private void Place(Routine r, int slot)
    {
        _items[slot] = r;
        r.heapSlot = slot;
    }
}
