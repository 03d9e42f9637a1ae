namespace Engine.Core;

/// <summary>
/// The one way a static holds state: the slot itself is only a key, its value lives in the running
/// world. Each world starts from the slot's initial value, so a host that starts again in the same
/// process (as the tests do) finds nothing the world before set. Safe from any thread.
/// </summary>
public sealed class WorldSlot<T>
{
    private readonly Func<T>? _initial;

    /// <param name="initial">Makes a world's first value, on its first read; none means default.</param>
    public WorldSlot(Func<T>? initial = null) => _initial = initial;

    /// <summary>
    /// The running world's value. With no world running a read gives the initial value, kept nowhere,
    /// and a write fails as <see cref="World.Current"/> does.
    /// </summary>
    public T Value
    {
        get => World.HasCurrent ? World.Current.SlotBox(this).Value! : Initial();
        set => World.Current.SlotBox(this).Value = value;
    }

    internal T Initial() => _initial is null ? default! : _initial();
}
