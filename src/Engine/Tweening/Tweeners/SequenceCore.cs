/*
 * Plays a list of timed entries, each a tween or a callback, while being a tween itself. GoTo in
 * TweenCore turns elapsed time into a loop and a time within it, calls LoopEnded for each loop
 * passed, then Render, which gives the entries their own local time through RenderEntry. The
 * previous time, kept in _lastTime, decides whether a render runs forward or backward.
 */
namespace Engine.Tweening.Tweeners;

/// <summary>
/// Tweens and callbacks placed on one timeline. A nested tween starts (and captures its start values)
/// when the timeline reaches it, and is driven by the sequence from then on.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    /// <summary>
    /// Holds either a Tween or a Callback. As a struct it is copied out of the list, so a changed
    /// Fired must be written back.
    /// </summary>
    private struct Entry
    {
        public double At;
        public TweenCore? Tween;
        public Action? Callback;
        public bool Fired;
    }

    private readonly List<Entry> _entries = [];
    private double _lastInsertAt;
    private double _lastTime;

    internal double EndTime
    {
        get
        {
            double end = 0;
            for (var i = 0; i < _entries.Count; i++)
            {
                var entry = _entries[i];
                // A callback counts as zero length. A tween at 1 with delay 0.5, duration 1 and 2
                // loops ends at 1 + 2.5 = 3.5.
                end = Math.Max(end, entry.At + (entry.Tween?.TotalDuration ?? 0));
            }
            return end;
        }
    }

    internal void Insert(double at, TweenCore tween)
    {
        tween.parent = this;
        tween.paused = false;
        if (tween.loops < 0) tween.loops = 1; // an endless tween would never let the sequence end
        _entries.Add(new Entry { At = Math.Max(0, at), Tween = tween });
        _lastInsertAt = Math.Max(0, at);
        duration = (float)AppendTime;
    }

    /// <summary>Where the next appended step goes: after every tween, interval and callback so far.</summary>
    internal double AppendTime => Math.Max(duration, EndTime);

    internal void Append(TweenCore tween) => Insert(AppendTime, tween);

    /// <summary>
    /// Starts with the last inserted tween; callbacks and intervals leave that time alone.
    /// </summary>
    internal void Join(TweenCore tween) => Insert(_lastInsertAt, tween);

    internal void InsertCallback(double at, Action callback) =>
        _entries.Add(new Entry { At = Math.Max(0, at), Callback = callback });

    /// <summary>
    /// Adds no entry: the gap exists only in duration, which AppendTime takes into account.
    /// </summary>
    internal void AppendInterval(float seconds) => duration = (float)AppendTime + Math.Max(0, seconds);

    internal bool Involves(object target)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var tween = _entries[i].Tween;
            if (tween == null) continue;
            if (ReferenceEquals(tween.target, target)) return true;
            if (tween is SequenceCore nested && nested.target == null && nested.Involves(target)) return true;
        }
        return false;
    }

    protected override void Begin()
    {
        // InsertCallback does not update duration, so a callback after the last tween is counted
        // here.
        duration = (float)AppendTime;
        _lastTime = 0;
    }

    protected override void Render(double time)
    {
        var forward = time >= _lastTime;
        _lastTime = time;
        // Going backward visits entries in reverse, so where several write one value the earliest
        // inserted has the last word.
        if (forward)
            for (var i = 0; i < _entries.Count; i++) RenderEntry(i, time, true);
        else
            for (var i = _entries.Count - 1; i >= 0; i--) RenderEntry(i, time, false);
    }

    private void RenderEntry(int index, double time, bool forward)
    {
        var entry = _entries[index];
        var local = time - entry.At;
        if (entry.Callback != null)
        {
            // Fires at most once per loop, and only while moving forward.
            if (!forward || entry.Fired || local < 0) return;
            entry.Fired = true;
            _entries[index] = entry;
            Fire(entry.Callback);
            return;
        }

        var tween = entry.Tween!;
        // An unstarted tween is left alone until its time comes, so it does not capture start
        // values early. A started one still gets negative times, which GoTo clamps to 0.
        if (tween.killed || (local < 0 && !tween.started)) return;
        if (tween.TargetDestroyed)
        {
            tween.killed = true;
            return;
        }
        // Past its end a finished tween is not drawn again, so it neither overwrites later tweens
        // nor repeats onUpdate.
        if (tween.finished && local >= tween.TotalDuration) return;
        tween.GoTo(local);
    }

    protected override void LoopEnded(int loopsDone)
    {
        if (loopType == LoopType.Incremental)
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                // Unstarted tweens are skipped; they capture their values when first reached.
                if (_entries[i].Tween is not { started: true } tween) continue;
                tween.Shift();
                tween.ResetClock();
            }
        }
        else if (loopType == LoopType.Restart)
        {
            RewindEntries();
        }
        ForgetCallbacks();
        // After an odd loop a yoyo runs back from the end: with duration 2, the next time of 1.9
        // is below 2 and so counts as backward.
        _lastTime = loopType == LoopType.Yoyo && (loopsDone & 1) == 1 ? duration : 0;
    }

    internal override void Shift()
    {
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.Shift();
    }

    internal override void Rewind()
    {
        if (!started) return;
        // Clears the clock only; base.Rewind would also call Render(0), which can fire callbacks
        // placed at 0.
        base.ResetClock();
        RewindEntries();
        ForgetCallbacks();
        _lastTime = 0;
    }

    internal override void ResetClock()
    {
        base.ResetClock();
        for (var i = 0; i < _entries.Count; i++) _entries[i].Tween?.ResetClock();
        ForgetCallbacks();
        _lastTime = 0;
    }

    // Later entries first, so the earliest start values are the ones left standing.
    private void RewindEntries()
    {
        for (var i = _entries.Count - 1; i >= 0; i--) _entries[i].Tween?.Rewind();
    }

    private void ForgetCallbacks()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (entry.Callback == null || !entry.Fired) continue;
            entry.Fired = false;
            _entries[i] = entry;
        }
    }

    /// <summary>Hands the nested tweens back to the pool along with the sequence.</summary>
    internal void ReleaseEntries(TweenSystem system)
    {
        for (var i = 0; i < _entries.Count; i++)
            if (_entries[i].Tween is { } tween) system.Recycle(tween);
        _entries.Clear();
    }

    internal override void Reset(int newId)
    {
        // Must come first, as it sets the ease to DefaultEase. Entries are only dropped here, so
        // ReleaseEntries has to run earlier to recycle them.
        base.Reset(newId);
        ease = Ease.Linear;
        _entries.Clear();
        _lastInsertAt = 0;
        _lastTime = 0;
    }
}
