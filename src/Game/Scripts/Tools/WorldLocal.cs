using Engine.Core;

/// <summary>
/// A static slot whose value belongs to the running world that set it. A host that starts again
/// in the same process (as the tests do) then finds the slot empty instead of holding a manager
/// or handlers of the world before.
/// </summary>
public struct WorldLocal<T> where T : class
{
    private T? _value;
    private World? _world;

    public T? Value
    {
        readonly get => World.HasCurrent && ReferenceEquals(_world, World.Current) ? _value : null;
        set
        {
            _value = value;
            _world = World.HasCurrent ? World.Current : null;
        }
    }
}
