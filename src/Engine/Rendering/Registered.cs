namespace Engine.Rendering;

/// <summary>Something that knows its slot in a <see cref="RegisteredList{T}"/>, so leaving costs no search.</summary>
internal interface IRegistered
{
    int registryIndex { get; set; }
}

/// <summary>An unordered list with constant-time add and remove, for what the renderer walks each frame.</summary>
public sealed class RegisteredList<T>(int capacity = 0) where T : class
{
    private readonly List<T> _items = new(capacity);

    public int Count => _items.Count;
    public T this[int index] => _items[index];

    internal void Add(T item)
    {
        var entry = (IRegistered)item;
        if (entry.registryIndex >= 0) return;
        entry.registryIndex = _items.Count;
        _items.Add(item);
    }

    internal void Remove(T item)
    {
        var entry = (IRegistered)item;
        var index = entry.registryIndex;
        if (index < 0 || index >= _items.Count || !ReferenceEquals(_items[index], item)) return;
        var last = _items.Count - 1;
        if (index != last)
        {
            _items[index] = _items[last];
            ((IRegistered)_items[index]).registryIndex = index;
        }
        _items.RemoveAt(last);
        entry.registryIndex = -1;
    }
}
