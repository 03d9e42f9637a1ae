namespace Engine.Timing;

/// <summary>A wait that a routine can yield; the scheduler asks it every frame whether to keep waiting.</summary>
public abstract class CustomYieldInstruction : System.Collections.IEnumerator
{
    public abstract bool keepWaiting { get; }

    object? System.Collections.IEnumerator.Current => null;
    bool System.Collections.IEnumerator.MoveNext() => keepWaiting;
    void System.Collections.IEnumerator.Reset() { }
}

/// <summary>Waits the given seconds of scaled time; one instance can be yielded again and again.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float seconds { get; } = seconds;
}

/// <summary>Resumes after the next fixed step, once physics has run.</summary>
public sealed class WaitForFixedUpdate;

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame;

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}
