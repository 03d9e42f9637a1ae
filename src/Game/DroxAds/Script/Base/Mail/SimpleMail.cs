/*
 * Resolves a letter's id to a handler: the sender of the same payload shape dequeues a letter and
 * calls Execute, which runs the handler on the pumping thread. Each closed generic type is its own
 * singleton with its own map, so a handler is found only under the exact payload types it was
 * registered with. The maps are plain dictionaries without a lock, so registering, removing and
 * executing must not overlap across threads.
 */
using Engine.Diagnostics;

// The registries, one per payload shape. The first registration of an id wins; each shape logs
// registrations and misses in its own way, which the module's logs are read by.

public sealed class SimpleMail : BaseSpace.SimpleMail<SimpleMail>, IExecuteable
{
    private readonly Dictionary<string, Action?> registered = new(StringComparer.Ordinal);

    /// <summary>
    /// A null handler still occupies the id, so a later one is ignored until Remove frees it.
    /// </summary>
    public void Register(string id, Action? events) => registered.TryAdd(id, events);

    public void Remove(string id) => registered.Remove(id);

    public void Execute(string id)
    {
        Debug.Log("id:" + id);
        if (registered.TryGetValue(id, out var handler)) handler?.Invoke();
    }
}

public sealed class SimpleMail<T1> : BaseSpace.SimpleMail<SimpleMail<T1>>, IExecutrable<T1>
{
    private readonly Dictionary<string, Action<T1>?> registered = new(StringComparer.Ordinal);

    public void Register(string id, Action<T1>? events) => registered.TryAdd(id, events);

    public void Remove(string id) => registered.Remove(id);

    public void Execute(string id, T1 t1)
    {
        // Only an unknown id is logged; one registered with null passes this test and is skipped
        // at the call below.
        if (!registered.TryGetValue(id, out var handler))
        {
            OrbaltLog.LogError("not have this key:" + id);
            return;
        }
        handler?.Invoke(t1);
    }
}

public sealed class SimpleMail<T1, T2> : BaseSpace.SimpleMail<SimpleMail<T1, T2>>, IExecutrable<T1, T2>
{
    private readonly Dictionary<string, Action<T1, T2>?> registered = new(StringComparer.Ordinal);

    public void Register(string id, Action<T1, T2>? events)
    {
        if (!registered.TryAdd(id, events))
        {
            OrbaltLog.LogError("Regiseter Failed:" + id);
            return;
        }
        OrbaltLog.LogError("Regiseter succes:" + id);
    }

    public void Remove(string id) => registered.Remove(id);

    public void Execute(string id, T1 t1, T2 t2)
    {
        // The lookup ends before the call, so a handler may remove its own id.
        if (registered.TryGetValue(id, out var handler)) handler?.Invoke(t1, t2);
    }
}

public sealed class SimpleMail<T1, T2, T3> : BaseSpace.SimpleMail<SimpleMail<T1, T2, T3>>, IExecutrable<T1, T2, T3>
{
    private readonly Dictionary<string, Action<T1, T2, T3>?> registered = new(StringComparer.Ordinal);

    public void Register(string id, Action<T1, T2, T3>? events)
    {
        // Logged before the attempt, so a refused registration leaves this line too, followed by
        // the failure.
        Debug.Log("register ID: " + id + "     register action:" + (events?.GetType().ToString() ?? ""));
        if (!registered.TryAdd(id, events)) OrbaltLog.LogError("Regiseter Failed:" + id);
    }

    public void Remove(string id) => registered.Remove(id);

    public void Execute(string id, T1 t1, T2 t2, T3 t3)
    {
        // Unknown ids and null handlers end alike here: one log line, and the letter is dropped.
        if (!registered.TryGetValue(id, out var handler) || handler == null)
        {
            Debug.Log("Registered is Null   " + id);
            return;
        }
        handler(t1, t2, t3);
    }
}
