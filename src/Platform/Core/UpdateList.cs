namespace ShoeAtelier.Platform.Core;

/// <summary>
/// The behaviours that take a per-frame step, sorted by execution order. Adds and removes made
/// while the list runs take effect at the next <see cref="Flush"/>, so a behaviour enabled during
/// a frame takes its first step in the next one.
/// </summary>
internal sealed class UpdateList
{
    private readonly List<Behaviour?> _items = new();
    private readonly List<Behaviour> _pending = new();
    private bool _holes;

    private const int Pending = -2;
    private const int Absent = -1;

    public int Count => _items.Count;
    public Behaviour? this[int i] => _items[i];

    public void Add(Behaviour b)
    {
        if (b.updateSlot != Absent) return;
        b.updateSlot = Pending;
        _pending.Add(b);
    }

    public void Remove(Behaviour b)
    {
        if (b.updateSlot >= 0) { _items[b.updateSlot] = null; _holes = true; }
        else if (b.updateSlot == Pending) _pending.Remove(b);
        b.updateSlot = Absent;
    }

    public void Flush()
    {
        if (!_holes && _pending.Count == 0) return;
        if (_holes) _items.RemoveAll(IsNull);
        foreach (var b in _pending) _items.Add(b);
        _pending.Clear();
        _items.Sort(ByOrder);
        for (int i = 0; i < _items.Count; i++) _items[i]!.updateSlot = i;
        _holes = false;
    }

    private static readonly Predicate<Behaviour?> IsNull = b => b is null;

    // Holes are removed before sorting, so every entry is a behaviour here.
    private static readonly Comparison<Behaviour?> ByOrder = (a, b) => BehaviourType.Compare(a!, b!);
}
