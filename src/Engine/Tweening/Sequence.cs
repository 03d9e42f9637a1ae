using Engine.Tweening.Tweeners;

namespace Engine.Tweening;

/// <summary>
/// A handle to a timeline of tweens, intervals and callbacks. Append places a tween after everything
/// so far, Join with the tween added last, Insert at a time from the start. A tween placed in a
/// sequence is driven by it and no longer runs on its own.
/// </summary>
public readonly struct Sequence : ITweenHandle
{
    private readonly Tween _handle;

    internal Sequence(SequenceCore core) => _handle = new Tween(core);

    public Tween Handle => _handle;

    public static implicit operator Tween(Sequence sequence) => sequence._handle;

    public Sequence Append(Tween tween) => Place(tween, static (s, t) => s.Append(t));
    public Sequence Join(Tween tween) => Place(tween, static (s, t) => s.Join(t));

    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (Open is { } sequence && Take(tween) is { } core) sequence.Insert(atSeconds, core);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Open?.AppendInterval(seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (Open is { } sequence) sequence.InsertCallback(sequence.AppendTime, callback);
        return this;
    }

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        Open?.InsertCallback(atSeconds, callback);
        return this;
    }

    /// <summary>The sequence while it may still be built: alive and not yet started.</summary>
    private SequenceCore? Open => _handle.Live is SequenceCore { started: false } core ? core : null;

    private Sequence Place(Tween tween, Action<SequenceCore, TweenCore> place)
    {
        if (Open is { } sequence && Take(tween) is { } core) place(sequence, core);
        return this;
    }

    /// <summary>A tween that may join this sequence: alive, not started, not in another sequence, not this one.</summary>
    private TweenCore? Take(Tween tween)
    {
        var core = tween.Live;
        if (core == null || core.started || core.parent != null || ReferenceEquals(core, _handle.Live))
        {
            Diagnostics.Debug.LogWarning("a tween that has started, ended or sits in a sequence cannot join another one");
            return null;
        }
        return core;
    }
}
