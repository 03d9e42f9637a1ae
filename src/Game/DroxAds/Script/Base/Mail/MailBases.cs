using Engine.Diagnostics;

namespace BaseSpace;

/// <summary>A queue of letters of one payload shape that the mail manager drains once per frame.</summary>
public interface Senderable
{
    void SenderRegiseter();
    void SenderUnRegiseter();
    void Update();
}

/// <summary>Base of the registries: the id-to-handler maps, one per payload shape.</summary>
public abstract class SimpleMail<TSelf> : Singleton<TSelf> where TSelf : SimpleMail<TSelf>, new()
{
    protected SimpleMail() { }
}

/// <summary>Base of the post boxes, where letters of one shape are dropped from any thread.</summary>
public abstract class SimpleSendBox<TSelf> : Singleton<TSelf> where TSelf : SimpleSendBox<TSelf>, new()
{
    protected SimpleSendBox() { }
}

/// <summary>
/// Base of the senders. A sender joins the mail manager's list when it is made, that is when the
/// first letter of its shape is posted, and stays listed for the life of the process.
/// </summary>
public abstract class SimpleSender<TSelf> : Singleton<TSelf>, Senderable where TSelf : SimpleSender<TSelf>, new()
{
    // The deriving sender's queue is a field initialiser, so it exists before this runs and the
    // manager may drain it as soon as it is listed.
    protected SimpleSender()
    {
        Debug.Log("SimpleSender Register");
        SenderRegiseter();
    }

    public virtual void SenderRegiseter() => SimpleMailManager.Instance.Register(this);

    public virtual void SenderUnRegiseter() => SimpleMailManager.Instance.UnRegister(this);

    public virtual void Update() { }
}
