using System.Runtime.InteropServices;

namespace ShoeAtelier.Platform.Core;

/// <summary>Where an item keeps its place in one <see cref="ActiveList{T}"/>: a field of the item, -1 while it is not listed.</summary>
internal delegate ref int ActiveListSlot<T>(T item);

/// <summary>
/// The items an engine subsystem visits every frame (behaviours to step, animators, sounding
/// sources, routines), with one rule for changes made while a pass visits them:
/// <list type="bullet">
/// <item>An item removed during a pass is not visited after its removal.</item>
/// <item>An item added during a pass is first visited in the next pass; a list made with
/// <c>joinsRunningPass</c> visits it at the end of the running pass instead.</item>
/// <item>Adding a listed item or removing an unlisted one does nothing.</item>
/// <item>With an order, a pass visits the items in that order; the order must tell any two
/// items apart (a sequence number breaks ties).</item>
/// </list>
/// Add and remove cost O(1): each item holds its own index (<see cref="ActiveListSlot{T}"/>).
/// A removed item leaves a hole in its slot until the list tidies up: null, or the list's own
/// stand-in, for a walk that would rather call a harmless item than test each slot.
/// Passes may nest; the list tidies up when the first pass of a frame begins.
/// </summary>
internal sealed class ActiveList<T> where T : class
{
    private const int Absent = -1;
    private const int Joining = -2;

    private readonly List<T?> _items = new();
    private readonly List<T> _joining = new();
    private readonly ActiveListSlot<T> _slot;
    private readonly Comparison<T?>? _order;
    private readonly bool _joinsRunningPass;
    private readonly T? _hole;
    private int _passes;
    private bool _holes, _unsorted;

    public ActiveList(ActiveListSlot<T> slot, Comparison<T>? order = null, bool joinsRunningPass = false, T? hole = null)
    {
        _slot = slot;
        _hole = hole;
        // holes are gone before sorting, so every entry compared is an item
        if (order is not null) _order = (a, b) => order(a!, b!);
        _joinsRunningPass = joinsRunningPass;
    }

    /// <summary>Listed items, those waiting to join included.</summary>
    public int Count { get; private set; }

    public void Add(T item)
    {
        ref int slot = ref _slot(item);
        if (slot != Absent) return;
        Count++;
        if (_passes > 0 && !_joinsRunningPass)
        {
            slot = Joining;
            _joining.Add(item);
            return;
        }
        slot = _items.Count;
        _items.Add(item);
        if (_order is not null) _unsorted = true;
    }

    public void Remove(T item)
    {
        ref int slot = ref _slot(item);
        if (slot == Absent) return;
        Count--;
        if (slot == Joining) _joining.Remove(item);
        else { _items[slot] = _hole; _holes = true; }
        slot = Absent;
    }

    /// <summary>A pass over the items; <c>foreach</c> ends it, also when a visit throws.</summary>
    public Enumerator GetEnumerator()
    {
        if (_passes == 0) Settle();
        _passes++;
        return new Enumerator(this);
    }

    /// <summary>
    /// A pass as a plain array walk, for the hottest lists: the items, with a hole where one was
    /// removed since the pass began. Only for a list whose joiners wait for the next pass, so the
    /// array stays put; end the pass with <see cref="EndPass"/> (in a <c>finally</c>).
    /// </summary>
    public ReadOnlySpan<T?> BeginPass()
    {
        if (_joinsRunningPass) throw new InvalidOperationException("a list that joins running passes has no fixed array to walk");
        if (_passes == 0) Settle();
        _passes++;
        return CollectionsMarshal.AsSpan(_items);
    }

    public void EndPass() => _passes--;

    /// <summary>Lets the joining items in, closes the holes and restores the order.</summary>
    private void Settle()
    {
        if (_joining.Count > 0)
        {
            foreach (var item in _joining) _items.Add(item);
            _joining.Clear();
            _holes = true; // their slots are set below
            if (_order is not null) _unsorted = true;
        }
        if (!_holes && !_unsorted) return;
        if (_holes) CloseHoles();
        if (_unsorted) _items.Sort(_order!);
        for (int i = 0; i < _items.Count; i++) _slot(_items[i]!) = i;
        _holes = _unsorted = false;
    }

    private void CloseHoles()
    {
        int kept = 0;
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item != _hole) _items[kept++] = item;
        }
        _items.RemoveRange(kept, _items.Count - kept);
    }

    public struct Enumerator : IDisposable
    {
        private readonly ActiveList<T> _list;
        private readonly T? _hole;
        private int _index;

        internal Enumerator(ActiveList<T> list)
        {
            _list = list;
            _hole = list._hole;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        public bool MoveNext()
        {
            var items = _list._items;
            while (++_index < items.Count)
            {
                var item = items[_index];
                if (item == _hole) continue;
                Current = item!; // the only nulls are holes
                return true;
            }
            return false;
        }

        public void Dispose() => _list.EndPass();
    }
}
