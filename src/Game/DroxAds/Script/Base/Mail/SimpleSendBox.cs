// The post boxes, one per payload shape. Posting only queues the letter; the pump delivers it.
// Safe from any thread.

public sealed class SimpleSendBox : BaseSpace.SimpleSendBox<SimpleSendBox>
{
    public void Push(SimpleLetter letter) => SimpleSender.Instance.mail.Enqueue(letter);
}

public sealed class SimpleSendBox<T1> : BaseSpace.SimpleSendBox<SimpleSendBox<T1>>
{
    public void Push(SimpleLetter<T1> letter) => SimpleSender<T1>.Instance.mail.Enqueue(letter);
}

public sealed class SimpleSendBox<T1, T2> : BaseSpace.SimpleSendBox<SimpleSendBox<T1, T2>>
{
    public void Push(SimpleLetter<T1, T2> letter) => SimpleSender<T1, T2>.Instance.mail.Enqueue(letter);
}

public sealed class SimpleSendBox<T1, T2, T3> : BaseSpace.SimpleSendBox<SimpleSendBox<T1, T2, T3>>
{
    public void Push(SimpleLetter<T1, T2, T3> letter) => SimpleSender<T1, T2, T3>.Instance.mail.Enqueue(letter);
}
