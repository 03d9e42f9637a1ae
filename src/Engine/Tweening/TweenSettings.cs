namespace Engine.Tweening;

/// <summary>
/// Settings and callbacks, chained after a tween is made: `transform.MoveTo(p, 1).SetEase(Ease.OutBack).OnComplete(done)`.
/// Settings take effect when the tween starts, so set them in the frame that makes it.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T handle, Ease ease) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.ease = ease;
        return handle;
    }

    /// <summary>Seconds to wait before the tween starts and captures its start values.</summary>
    public static T SetDelay<T>(this T handle, float seconds) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.delay = Math.Max(0f, seconds);
        return handle;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times; -1 loops without end.</summary>
    public static T SetLoops<T>(this T handle, int loops, LoopType loopType = LoopType.Restart) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } core) return handle;
        core.loops = loops < 0 ? (core.parent == null ? -1 : 1) : Math.Max(1, loops);
        core.loopType = loopType;
        return handle;
    }

    /// <summary>The end value is a change from the start captured when the tween starts.</summary>
    public static T SetRelative<T>(this T handle, bool relative = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.relative = relative;
        return handle;
    }

    /// <summary>Runs on unscaled time, so it goes on while the time scale is 0.</summary>
    public static T SetUnscaled<T>(this T handle, bool unscaled = true) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.unscaled = unscaled;
        return handle;
    }

    /// <summary>The object that kill, pause and play by target find this tween by; a destroyed target ends it.</summary>
    public static T SetTarget<T>(this T handle, object? target) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.target = target;
        return handle;
    }

    /// <summary>Replaces the callback run when the tween starts, after its delay.</summary>
    public static T OnStart<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.onStart = callback;
        return handle;
    }

    /// <summary>Replaces the callback run after every update of the value.</summary>
    public static T OnUpdate<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.onUpdate = callback;
        return handle;
    }

    /// <summary>Replaces the callback run once the tween completes (not when it is killed without completing).</summary>
    public static T OnComplete<T>(this T handle, Action? callback) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } core) return handle;
        core.onComplete = callback;
        core.onCompleteWithState = null;
        core.onCompleteState = null;
        return handle;
    }

    /// <summary>
    /// As <see cref="OnComplete{T}(T, Action?)"/>, with the object the callback is for handed to it,
    /// so a static lambda serves every tween and starting one allocates no closure:
    /// `.OnComplete(static cup => ((Cup)cup).Land(), cup)`.
    /// </summary>
    public static T OnComplete<T>(this T handle, Action<object> callback, object state) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { } core) return handle;
        core.onComplete = null;
        core.onCompleteWithState = callback;
        core.onCompleteState = state;
        return handle;
    }
}
