using System.Collections.Concurrent;

// The senders, one per payload shape: each drains its queue into the registry of its shape.
// Letters that handlers post to the same shape are delivered in the same pump.

public sealed class SimpleSender : BaseSpace.SimpleSender<SimpleSender>
{
    internal readonly ConcurrentQueue<SimpleLetter> mail = new();

    public override void Update()
    {
        while (mail.TryDequeue(out var letter)) SimpleMail.Instance.Execute(letter.id);
    }
}

public sealed class SimpleSender<T1> : BaseSpace.SimpleSender<SimpleSender<T1>>
{
    internal readonly ConcurrentQueue<SimpleLetter<T1>> mail = new();

    public override void Update()
    {
        while (mail.TryDequeue(out var letter)) SimpleMail<T1>.Instance.Execute(letter.id, letter.t1);
    }
}

public sealed class SimpleSender<T1, T2> : BaseSpace.SimpleSender<SimpleSender<T1, T2>>
{
    internal readonly ConcurrentQueue<SimpleLetter<T1, T2>> mail = new();

    public override void Update()
    {
        while (mail.TryDequeue(out var letter)) SimpleMail<T1, T2>.Instance.Execute(letter.id, letter.t1, letter.t2);
    }
}

public sealed class SimpleSender<T1, T2, T3> : BaseSpace.SimpleSender<SimpleSender<T1, T2, T3>>
{
    internal readonly ConcurrentQueue<SimpleLetter<T1, T2, T3>> mail = new();

    public override void Update()
    {
        while (mail.TryDequeue(out var letter))
            SimpleMail<T1, T2, T3>.Instance.Execute(letter.id, letter.t1, letter.t2, letter.t3);
    }
}
