using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.Tweening.Tweeners;

namespace Engine.Tweening;

/// <summary>
/// Runs every tween of the world once per frame, after Update and the routines. Tween objects come
/// from pools and go back to them when they end, so a steady stream of short tweens allocates nothing.
/// </summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenCore> _active = [];
    private readonly List<TweenCore> _ended = [];
    private readonly Dictionary<Type, Stack<TweenCore>> _pools = [];
    private int _nextId = 1;

    /// <summary>Shakes draw from their own source, so they leave the gameplay randomness as it was.</summary>
    internal Random Random { get; } = new(World.HasCurrent ? World.Current.Options.Seed : 0);

    /// <summary>Tweens that are running or waiting for their delay, sequences counted once.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _active.Count; i++)
                if (_active[i] is { IsDone: false, parent: null }) count++;
            return count;
        }
    }

    internal T Rent<T>() where T : TweenCore, new()
    {
        var core = _pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        core.Reset(_nextId++);
        core.system = this;
        return core;
    }

    /// <summary>A new tween joins the frame loop; its first update comes in the next tween pass.</summary>
    internal T Start<T>(T core) where T : TweenCore
    {
        _active.Add(core);
        return core;
    }

    public override void Animate()
    {
        var scaled = Time.deltaTime;
        var unscaled = Time.unscaledDeltaTime;
        // Tweens made by callbacks during this pass wait for the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.IsDone || tween.parent != null || tween.paused) continue;
            if (tween.TargetDestroyed)
            {
                tween.killed = true;
                continue;
            }
            try { tween.GoTo(tween.Elapsed + (tween.unscaled ? unscaled : scaled)); }
            catch (Exception e)
            {
                Debug.LogException(e);
                tween.killed = true;
            }
        }
        RemoveEnded();
    }

    internal int ForEachOf(object? target, Action<TweenCore> action)
    {
        var matched = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.IsDone || tween.parent != null) continue;
            if (target != null && !Matches(tween, target)) continue;
            action(tween);
            matched++;
        }
        return matched;
    }

    private static bool Matches(TweenCore tween, object target) =>
        ReferenceEquals(tween.target, target) ||
        (tween.target == null && tween is SequenceCore sequence && sequence.Involves(target));

    /// <summary>Drops ended and nested tweens from the list in order, then hands the ended ones back.</summary>
    private void RemoveEnded()
    {
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.IsDone) _ended.Add(tween);
            else if (tween.parent == null) _active[kept++] = tween;
        }
        _active.RemoveRange(kept, _active.Count - kept);
        for (var i = 0; i < _ended.Count; i++) Recycle(_ended[i]);
        _ended.Clear();
    }

    internal void Recycle(TweenCore tween)
    {
        tween.ReleaseAwaiters();
        if (tween is SequenceCore sequence) sequence.ReleaseEntries(this);
        tween.Reset(0);
        var type = tween.GetType();
        if (!_pools.TryGetValue(type, out var pool)) _pools[type] = pool = new Stack<TweenCore>();
        pool.Push(tween);
    }
}
