namespace ShoeAtelier.Platform.UI;

/// <summary>
/// What the canvases show this frame, in draw order: the last item is on top. Built in the
/// frame's Draw phase into the same buffer every frame; read it after the frame and before the
/// next one (<see cref="UiSystem.DrawList"/>).
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public ref readonly DrawItem this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    internal void Clear()
    {
        // drop references so destroyed widgets and textures are not kept alive by the buffer
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    internal ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }
}
