namespace Engine.Physics.Contacts;

/// <summary>
/// The pairs of colliders that touched in the last step. Each step touches the pairs it finds;
/// a new pair sends enter, a pair not touched again sends exit (triggers only).
/// </summary>
internal sealed class ContactTracker(ContactEvents events)
{
    private struct Contact
    {
        public Collider a, b;
        public long key;
        public int seen;
        public bool trigger;
    }

    private readonly Dictionary<long, int> _index = [];
    private Contact[] _contacts = new Contact[64];
    private int _count;

    public void Touch(Collider a, Collider b, int stamp)
    {
        var key = Key(a, b);
        if (_index.TryGetValue(key, out var at))
        {
            _contacts[at].seen = stamp;
            return;
        }
        if (_count == _contacts.Length) Array.Resize(ref _contacts, _count * 2);
        var trigger = a.isTrigger || b.isTrigger;
        _contacts[_count] = new Contact { a = a, b = b, key = key, seen = stamp, trigger = trigger };
        _index.Add(key, _count++);
        events.Enter(a, b, trigger);
    }

    /// <summary>Touches every pair whose two sides the pass with this stamp did not see changed: they touch as they did.</summary>
    public void KeepUnchanged(int stamp)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var contact = ref _contacts[i];
            if (contact.a.state.changedAt != stamp && contact.b.state.changedAt != stamp) contact.seen = stamp;
        }
    }

    /// <summary>Ends every pair the step with this stamp did not touch.</summary>
    public void EndUntouched(int stamp)
    {
        for (var i = _count - 1; i >= 0; i--)
            if (_contacts[i].seen != stamp) End(i);
    }

    /// <summary>Ends every pair of a collider that leaves the world.</summary>
    public void EndAllOf(Collider collider)
    {
        for (var i = _count - 1; i >= 0; i--)
            if (ReferenceEquals(_contacts[i].a, collider) || ReferenceEquals(_contacts[i].b, collider)) End(i);
    }

    private void End(int at)
    {
        var ended = _contacts[at];
        _index.Remove(ended.key);
        var last = --_count;
        if (at != last)
        {
            _contacts[at] = _contacts[last];
            _index[_contacts[at].key] = at;
        }
        _contacts[last] = default;
        if (ended.trigger) events.TriggerExit(ended.a, ended.b);
    }

    private static long Key(Collider a, Collider b)
    {
        var x = a.state.slot;
        var y = b.state.slot;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }
}
