namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Groups of routines in a timed wait, soonest first, so that a frame looks only at those whose
/// time has come. Each group keeps its own place in the heap, so an emptied one leaves at once.
/// </summary>
internal sealed class WaitHeap
{
    private TimedWaitGroup[] _items = new TimedWaitGroup[16];

    public int Count { get; private set; }

    /// <summary>The soonest; only while <see cref="Count"/> is above 0.</summary>
    public TimedWaitGroup Soonest => _items[0];

    public void Push(TimedWaitGroup g)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        g.heapSlot = Count++;
        _items[g.heapSlot] = g;
        Up(g.heapSlot);
    }

    public TimedWaitGroup Pop()
    {
        var soonest = _items[0];
        RemoveAt(0);
        return soonest;
    }

    public void Remove(TimedWaitGroup g)
    {
        if (g.heapSlot >= 0) RemoveAt(g.heapSlot);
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
        var g = _items[slot];
        while (slot > 0)
        {
            int parent = (slot - 1) / 2;
            if (_items[parent].DueAt <= g.DueAt) break;
            Place(_items[parent], slot);
            slot = parent;
        }
        Place(g, slot);
    }

    private void Down(int slot)
    {
        var g = _items[slot];
        while (true)
        {
            int child = 2 * slot + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _items[child + 1].DueAt < _items[child].DueAt) child++;
            if (_items[child].DueAt >= g.DueAt) break;
            Place(_items[child], slot);
            slot = child;
        }
        Place(g, slot);
    }

    private void Place(TimedWaitGroup g, int slot)
    {
        _items[slot] = g;
        g.heapSlot = slot;
    }
}
