using Engine.Diagnostics;

namespace Engine.Tweening.Tweeners;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, callbacks and completion.
/// Subclasses capture their start values in <see cref="Begin"/> and draw a point in time in <see cref="Render"/>.
/// </summary>
internal abstract class TweenCore
{
    // Game time is summed from float frame deltas; without slack a 1 s tween at 60 fps would end a frame late.
    private const double Slack = 1e-5;

    private readonly List<Action> _continuations = [];
    private double _elapsed;
    private int _loopsDone;

    internal int id;
    internal TweenSystem system = null!;
    internal object? target;
    internal SequenceCore? parent;
    internal float duration;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Tweens.DefaultEase;
    internal bool relative;
    internal bool unscaled;
    internal bool paused;
    internal bool started;
    internal bool finished;
    internal bool killed;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal Action<object>? onCompleteWithState;
    internal object? onCompleteState;

    internal bool IsDone => finished || killed;
    internal double Elapsed => _elapsed;

    /// <summary>Delay plus every loop; endless tweens never end.</summary>
    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : delay + (double)duration * loops;

    internal bool TargetDestroyed => target is Core.EngineObject engineObject && !Core.ObjectLiveness.IsAlive(engineObject);

    /// <summary>Captures the values the tween starts from; runs once, when its delay has passed.</summary>
    protected abstract void Begin();

    /// <summary>Shows the tween at this time within one loop (0 to duration, already reversed for a yoyo).</summary>
    protected abstract void Render(double time);

    /// <summary>Moves start and end on by one loop's change, for incremental loops.</summary>
    internal abstract void Shift();

    /// <summary>Places the tween at a time since it was created, its delay included.</summary>
    internal void GoTo(double time)
    {
        _elapsed = Math.Max(0, time);
        if (_elapsed < delay)
        {
            if (started) Rewind();
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            Fire(onStart);
        }

        var play = _elapsed - delay;
        var last = loops >= 0 && play >= (double)duration * loops - Slack;
        int loop;
        double local;
        if (last)
        {
            loop = Math.Max(0, loops - 1);
            local = duration;
        }
        else if (duration <= 0f)
        {
            loop = 0;
            local = 0;
        }
        else
        {
            loop = (int)((play + Slack) / duration);
            local = Math.Max(0, play - (double)loop * duration);
        }
        while (_loopsDone < loop)
        {
            _loopsDone++;
            LoopEnded(_loopsDone);
        }
        _loopsDone = loop;

        Render(loopType == LoopType.Yoyo && (loop & 1) == 1 ? duration - local : local);
        Fire(onUpdate);
        if (last && !finished)
        {
            finished = true;
            FireComplete();
        }
        else if (!last) finished = false;
    }

    /// <summary>Jumps to the end and reports completion; an endless tween ends its present loop.</summary>
    internal void Complete()
    {
        if (IsDone) return;
        if (loops >= 0)
        {
            GoTo(TotalDuration);
            return;
        }
        if (!started)
        {
            started = true;
            Begin();
            Fire(onStart);
        }
        Render(loopType == LoopType.Yoyo && (_loopsDone & 1) == 1 ? 0 : duration);
        finished = true;
        FireComplete();
    }

    /// <summary>Back to the start values, as if not yet played; used when a sequence restarts a loop.</summary>
    internal virtual void Rewind()
    {
        if (!started) return;
        _elapsed = 0;
        _loopsDone = 0;
        finished = false;
        Render(0);
    }

    /// <summary>Forgets the time played without drawing, keeping the values where they are.</summary>
    internal virtual void ResetClock()
    {
        _elapsed = 0;
        _loopsDone = 0;
        finished = false;
    }

    /// <summary>A loop has just ended; <paramref name="loopsDone"/> loops are behind the tween.</summary>
    protected virtual void LoopEnded(int loopsDone)
    {
        if (loopType == LoopType.Incremental) Shift();
    }

    internal void AddContinuation(Action continuation) => _continuations.Add(continuation);

    /// <summary>Resumes whoever awaits this tween; called once it has completed or was killed.</summary>
    internal void ReleaseAwaiters()
    {
        for (var i = 0; i < _continuations.Count; i++) Fire(_continuations[i]);
        _continuations.Clear();
    }

    /// <summary>Clears everything for reuse from the pool; old handles stop matching the new id.</summary>
    internal virtual void Reset(int newId)
    {
        id = newId;
        target = null;
        parent = null;
        duration = 0;
        delay = 0;
        loops = 1;
        loopType = LoopType.Restart;
        ease = Tweens.DefaultEase;
        relative = unscaled = paused = started = finished = killed = false;
        onStart = onUpdate = onComplete = null;
        onCompleteWithState = null;
        onCompleteState = null;
        _continuations.Clear();
        _elapsed = 0;
        _loopsDone = 0;
    }

    private void FireComplete()
    {
        Fire(onComplete);
        if (onCompleteWithState == null) return;
        try { onCompleteWithState(onCompleteState!); }
        catch (Exception e) { Debug.LogException(e); }
    }

    protected static void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
