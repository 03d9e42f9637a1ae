/*
 * Moves behaviours through their states by flags kept on each one: Wake sets awoken, Enable sets
 * running and joins the per-frame lists, RunPendingStarts sets started, and Disable clears
 * running. These flags change before the matching callback runs, because a callback may re-enter
 * these methods. Destruction is queued, and World calls QueueDueTimedDestroys before FlushDestroys
 * so that timers falling due are handled in the same frame.
 */
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Runs the callbacks of behaviours: waking, enabling, starting, the per-frame passes, and
/// the deferred destruction at the end of the frame.
/// </summary>
internal sealed class Lifecycle(World world)
{
    private readonly BehaviourList _fixedUpdates = new(FramePass.FixedUpdate);
    private readonly BehaviourList _updates = new(FramePass.Update);
    private readonly BehaviourList _lateUpdates = new(FramePass.LateUpdate);
    private readonly Queue<Behaviour> _pendingStarts = new();
    private readonly List<EngineObject> _pendingDestroys = [];
    private readonly List<EngineObject> _destroyBatch = [];
    private readonly List<(EngineObject Target, double DueTime)> _timedDestroys = [];

    public int UpdateCount => _updates.Count;

    public void RunFixedUpdates() => _fixedUpdates.Run();
    public void RunUpdates() => _updates.Run();
    public void RunLateUpdates() => _lateUpdates.Run();

    /// <summary>Awake (once) and, when enabled, OnEnable for one behaviour on a live, active object.</summary>
    public void Wake(Behaviour behaviour)
    {
        if (!behaviour.awoken)
        {
            behaviour.awoken = true;
            Call(behaviour, static b => b.Awake());
        }
        // Awake may have disabled or destroyed the behaviour or deactivated its object, so all of
        // that is checked after it has run.
        if (behaviour.enabled && !behaviour.destroyed && behaviour.owner is { activeInHierarchy: true, isLive: true })
            Enable(behaviour);
    }

    /// <summary>The object has just become active in a live scene: wake its behaviours in order.</summary>
    public void OnBecameActive(GameObject gameObject)
    {
        var components = gameObject.components;
        // Indexed, with Count read on each pass, since a callback may add components during the
        // walk.
        for (var i = 0; i < components.Count; i++)
        {
            if (!gameObject.activeInHierarchy || gameObject.destroyed) return;
            if (components[i] is Behaviour behaviour && !behaviour.destroyed) Wake(behaviour);
        }
    }

    public void OnBecameInactive(GameObject gameObject)
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour) Disable(behaviour);
    }

    /// <summary>Wakes a whole subtree that has just entered a live scene (a loaded scene or a clone).</summary>
    public void WakeTree(GameObject gameObject)
    {
        if (!gameObject.activeInHierarchy || !gameObject.isLive) return;
        OnBecameActive(gameObject);
        var children = gameObject.transform.children;
        for (var i = 0; i < children.Count; i++) WakeTree(children[i].gameObject);
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        // Nothing runs for an inactive object; when it becomes active, OnBecameActive reaches
        // Wake, which reads enabled then.
        if (behaviour.owner is not { activeInHierarchy: true, isLive: true } || behaviour.destroyed) return;
        if (behaviour.enabled) Wake(behaviour);
        else Disable(behaviour);
    }

    private void Enable(Behaviour behaviour)
    {
        if (behaviour.running) return;
        behaviour.running = true;
        if (behaviour.hooks.fixedUpdate) _fixedUpdates.Add(behaviour);
        if (behaviour.hooks.update) _updates.Add(behaviour);
        if (behaviour.hooks.lateUpdate) _lateUpdates.Add(behaviour);
        // A behaviour switched off and on again before its Start is still in the queue, and
        // startQueued keeps it from entering twice.
        if (!behaviour.started && !behaviour.startQueued)
        {
            behaviour.startQueued = true;
            _pendingStarts.Enqueue(behaviour);
        }
        // Called last, so an OnEnable that disables its own behaviour finds running already true
        // and Disable can take it out of the lists again.
        Call(behaviour, static b => b.OnEnable());
    }

    private void Disable(Behaviour behaviour)
    {
        if (!behaviour.running) return;
        behaviour.running = false;
        _fixedUpdates.Remove(behaviour);
        _updates.Remove(behaviour);
        _lateUpdates.Remove(behaviour);
        world.Routines.StopAll(behaviour);
        Call(behaviour, static b => b.OnDisable());
    }

    /// <summary>Start for every behaviour enabled since the last call, including ones created by a Start.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStarts.TryDequeue(out var behaviour))
        {
            behaviour.startQueued = false;
            // One disabled while waiting is dropped without being marked started, so the next
            // Enable queues it again.
            if (behaviour.started || !behaviour.running) continue;
            behaviour.started = true;
            Call(behaviour, static b => b.Start());
        }
    }

    public void QueueDestroy(EngineObject? target)
    {
        if (target == null || target.destroyed || target.destroyQueued) return;
        if (target is Transform) throw new InvalidOperationException("destroy the GameObject, not its transform");
        target.destroyQueued = true;
        _pendingDestroys.Add(target);
    }

    public void QueueDestroy(EngineObject? target, float delaySeconds)
    {
        if (target == null || target.destroyed) return;
        // At time 10 a delay of 2.5 falls due at 12.5; destroyQueued stays false meanwhile, so an
        // immediate request can still overtake it.
        if (delaySeconds <= 0f) QueueDestroy(target);
        else _timedDestroys.Add((target, world.Time.time + delaySeconds));
    }

    /// <summary>Moves timed destroys that are due into this frame's batch.</summary>
    public void QueueDueTimedDestroys()
    {
        // Runs backwards because RemoveAt shifts later entries down; targets due together are
        // therefore queued latest added first.
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            if (_timedDestroys[i].DueTime > world.Time.time) continue;
            QueueDestroy(_timedDestroys[i].Target);
            _timedDestroys.RemoveAt(i);
        }
    }

    /// <summary>End of frame: destroys what was queued, including what OnDestroy queued.</summary>
    public void FlushDestroys()
    {
        while (_pendingDestroys.Count > 0)
        {
            // Moved to a second list because OnDestroy may call QueueDestroy, and adding to a list
            // while it is enumerated throws; the outer loop then takes up the additions.
            _destroyBatch.AddRange(_pendingDestroys);
            _pendingDestroys.Clear();
            foreach (var target in _destroyBatch) DestroyNow(target);
            _destroyBatch.Clear();
        }
    }

    public void DestroyNow(EngineObject? target)
    {
        if (target == null || target.destroyed) return;
        switch (target)
        {
            case GameObject gameObject:
                DestroyTree(gameObject);
                // Only the top of the tree is unlinked here; DestroyTree leaves descendants in
                // their parents' child lists.
                gameObject.transform.parent?.children.Remove(gameObject.transform);
                world.Scenes.Forget(gameObject);
                break;
            case Component component:
                DestroyComponent(component);
                component.owner?.RemoveComponent(component);
                break;
        }
    }

    private void DestroyTree(GameObject gameObject)
    {
        var children = gameObject.transform.children;
        // Children go before their parent's own components, and the object is marked destroyed
        // last, so an OnDestroy in this tree still finds its own object unmarked.
        for (var i = children.Count - 1; i >= 0; i--) DestroyTree(children[i].gameObject);
        var components = gameObject.components;
        for (var i = components.Count - 1; i >= 0; i--) DestroyComponent(components[i]);
        gameObject.destroyed = true;
    }

    private void DestroyComponent(Component component)
    {
        if (component.destroyed) return;
        if (component is Behaviour behaviour)
        {
            // Disabling first puts OnDisable before OnDestroy. It stops routines but leaves
            // invokes alone, so those are cancelled separately, and a behaviour that never woke
            // gets no OnDestroy.
            Disable(behaviour);
            world.Invokes.CancelAll(behaviour);
            if (behaviour.awoken) Call(behaviour, static b => b.OnDestroy());
        }
        component.destroyed = true;
    }

    /// <summary>Sends pause or quit to every behaviour live when the broadcast begins, unless one of them destroyed it.</summary>
    public void Broadcast(Action<Behaviour> callback)
    {
        // Collected before any callback runs, since a callback may create or destroy objects; the
        // lambda answers false so that the search passes on to the next object.
        var behaviours = new List<Behaviour>();
        world.Scenes.FirstLiveObject(behaviours, static (gameObject, found) =>
        {
            foreach (var component in gameObject.components)
                if (component is Behaviour behaviour) found.Add(behaviour);
            return false;
        });
        foreach (var behaviour in behaviours)
            if (behaviour is { awoken: true, destroyed: false }) Call(behaviour, callback);
    }

    private static void Call(Behaviour behaviour, Action<Behaviour> callback)
    {
        // A failing callback is logged and the pass goes on to the next behaviour. Flags already
        // set stay set, so an Awake that throws is not run again.
        try { callback(behaviour); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
