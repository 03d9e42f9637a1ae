/// <summary>
/// The handlers of one game-wide event. Unlike a combined delegate, adding or taking off a handler
/// builds no new handler list, so a cup that leaves play and stops following an event allocates
/// nothing, and a level's cups joining one by one cost no more than one list. A call runs the
/// handlers there were when it began, in the order they were added, as a delegate's call does.
/// </summary>
public sealed class EventHandlers
{
    private readonly List<Action> _handlers = [];

    public void Add(Action handler) => _handlers.Add(handler);

    /// <summary>Takes off the handler added last that equals this one (same method, same object).</summary>
    public void Remove(Action handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0) _handlers.RemoveAt(index);
    }

    /// <summary>Events are rare (a level starts, a skin is chosen), so a call may copy the handlers it runs.</summary>
    public void Invoke()
    {
        if (_handlers.Count == 0) return;
        foreach (var handler in _handlers.ToArray()) handler();
    }
}
