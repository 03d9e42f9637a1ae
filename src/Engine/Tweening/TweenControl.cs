namespace Engine.Tweening;

/// <summary>What can be done with a running tween through its handle; a stale handle does nothing.</summary>
public static class TweenControl
{
    /// <summary>True until the tween completes or is killed.</summary>
    public static bool IsActive<T>(this T handle) where T : struct, ITweenHandle => handle.Handle.Live != null;

    public static bool IsPlaying<T>(this T handle) where T : struct, ITweenHandle =>
        handle.Handle.Live is { paused: false };

    public static void Pause<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.paused = true;
    }

    public static void Play<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { } core) core.paused = false;
    }

    /// <summary>Ends the tween where it is, or first jumps it to its end (OnComplete runs) when asked.</summary>
    public static void Kill<T>(this T handle, bool complete = false) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is not { parent: null } core) return;
        if (complete) core.Complete();
        core.killed = true;
    }

    /// <summary>Jumps to the end and runs OnComplete.</summary>
    public static void Complete<T>(this T handle) where T : struct, ITweenHandle
    {
        if (handle.Handle.Live is { parent: null } core) core.Complete();
    }

    /// <summary>Lets `await tween` resume once the tween has completed or was killed, on the frame loop.</summary>
    public static TweenAwaiter GetAwaiter<T>(this T handle) where T : struct, ITweenHandle => new(handle.Handle);
}
