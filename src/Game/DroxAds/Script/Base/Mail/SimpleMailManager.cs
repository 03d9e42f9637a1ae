using BaseSpace;

/// <summary>
/// The pump of the mail bus: drains every sender, in the order their shapes were first posted,
/// once late in each frame. Nothing moves between pumps.
/// </summary>
public sealed class SimpleMailManager : Singleton<SimpleMailManager>
{
    private readonly List<Senderable> senders = [];

    public void Register(Senderable sender)
    {
        lock (senders)
        {
            if (!senders.Contains(sender)) senders.Add(sender);
        }
    }

    public void UnRegister(Senderable sender)
    {
        lock (senders) senders.Remove(sender);
    }

    /// <summary>
    /// A failure in a handler leaves the pump at once; the rest waits for the next pump.
    /// </summary>
    public void Update()
    {
        // A handler (or another thread) may make the first sender of a new shape while this walks the
        // list; reading by index under the lock lets it join safely and be drained in this same pump.
        // The lock is not held while handlers run, so they may post and register freely.
        for (var i = 0; ; i++)
        {
            Senderable sender;
            lock (senders)
            {
                if (i >= senders.Count) return;
                sender = senders[i];
            }
            sender.Update();
        }
    }
}
