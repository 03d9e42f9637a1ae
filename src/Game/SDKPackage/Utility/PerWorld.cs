using Engine.Core;

namespace SDPackage;

/// <summary>
/// State that lives for the whole run of the game, held per running world: a host that starts
/// again in the same process (as the tests do) begins with fresh state, as a new launch would.
/// Safe to reach from the ads bridge's callback thread.
/// </summary>
internal sealed class PerWorld<T> where T : class, new()
{
    private sealed record Slot(World World, T Value);

    private readonly object _gate = new();
    private Slot? _slot;

    public T Value
    {
        get
        {
            var world = World.Current;
            var slot = Volatile.Read(ref _slot);
            if (slot != null && ReferenceEquals(slot.World, world)) return slot.Value;
            lock (_gate)
            {
                if (_slot == null || !ReferenceEquals(_slot.World, world)) Volatile.Write(ref _slot, new Slot(world, new T()));
                return _slot.Value;
            }
        }
    }
}
