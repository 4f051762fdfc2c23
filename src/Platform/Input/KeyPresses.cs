using System.Runtime.CompilerServices;

namespace ShoeAtelier.Platform.Input;

/// <summary>
/// The key presses of one snapshot, in the order they came, kept inline so that a frame's input
/// allocates nothing. More than <see cref="Capacity"/> presses in one frame is beyond any player;
/// the extra ones are dropped.
/// </summary>
public struct KeyPresses
{
    public const int Capacity = 16;

    [InlineArray(Capacity)]
    private struct Buffer
    {
        private KeyPress _first;
    }

    private Buffer _items;
    private int _count;

    public readonly int Count => _count;

    public readonly KeyPress this[int index] =>
        (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(KeyPress press)
    {
        if (_count < Capacity) _items[_count++] = press;
    }

    public void AddRange(in KeyPresses other)
    {
        for (int i = 0; i < other._count; i++) Add(other._items[i]);
    }

    public void Clear() => _count = 0;

    /// <summary>Any press of <paramref name="key"/>, whatever modifiers were held.</summary>
    public readonly bool Contains(KeyCode key)
    {
        for (int i = 0; i < _count; i++)
            if (_items[i].Key == key) return true;
        return false;
    }

    /// <summary>A press of <paramref name="key"/> with exactly <paramref name="modifiers"/> held (Ctrl+Z is not Ctrl+Shift+Z).</summary>
    public readonly bool Contains(KeyCode key, KeyModifiers modifiers)
    {
        for (int i = 0; i < _count; i++)
            if (_items[i].Key == key && _items[i].Modifiers == modifiers) return true;
        return false;
    }
}
