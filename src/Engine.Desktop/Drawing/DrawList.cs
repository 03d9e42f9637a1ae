namespace Engine.Desktop.Drawing;

/// <summary>A growable array of draw items kept between frames, so collecting them allocates nothing.</summary>
internal sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public Span<DrawItem> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    public void Sort(Comparison<DrawItem> order) => Items.Sort(order);
}
