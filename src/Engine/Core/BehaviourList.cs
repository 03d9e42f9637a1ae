namespace Engine.Core;

/// <summary>The per-frame callbacks, in the order a frame runs them; each names a behaviour's list slot.</summary>
internal enum FramePass { FixedUpdate, Update, LateUpdate }

/// <summary>
/// The behaviours that receive one per-frame callback. Removal leaves a hole that is compacted
/// after the pass, and additions during a pass wait for the next one, so a pass never allocates.
/// </summary>
internal sealed class BehaviourList(FramePass pass)
{
    private readonly int _slot = (int)pass;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;
    private int _passes;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.slots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour.slots[_slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.slots[_slot];
        if (index < 0) return;
        _items[index] = null;
        behaviour.slots[_slot] = -1;
        _holes++;
        if (_passes == 0) Compact();
    }

    /// <summary>Calls the pass's callback on every started member present when the pass began; a failure ends that call only.</summary>
    public void Run()
    {
        _passes++;
        var end = _count;
        try
        {
            for (var i = 0; i < end; i++)
            {
                var behaviour = _items[i];
                if (behaviour == null || !behaviour.started) continue;
                try { Call(behaviour); }
                catch (Exception e) { Diagnostics.Debug.LogException(e); }
            }
        }
        finally
        {
            if (--_passes == 0 && _holes > 0) Compact();
        }
    }

    private void Call(Behaviour behaviour)
    {
        switch (pass)
        {
            case FramePass.FixedUpdate: behaviour.FixedUpdate(); break;
            case FramePass.Update: behaviour.Update(); break;
            case FramePass.LateUpdate: behaviour.LateUpdate(); break;
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var behaviour = _items[read];
            if (behaviour == null) continue;
            behaviour.slots[_slot] = write;
            _items[write++] = behaviour;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
