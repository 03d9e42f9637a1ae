using Engine.Core;

namespace Engine.Timing;

/// <summary>Awaitable frame-loop waits and the worker-task runner.</summary>
public static class FrameTask
{
    /// <summary>Completes once the given seconds of scaled game time have passed (never while the time scale is 0).</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default) =>
        World.Current.Delays.Delay(seconds, cancellation);

    /// <summary>Completes in a later frame, after the given number of frames.</summary>
    public static Task NextFrame(int frames = 1, CancellationToken cancellation = default) =>
        World.Current.Delays.Frames(frames, cancellation);

    /// <summary>Runs work on a worker thread; a failure is logged instead of lost.</summary>
    public static Task RunOnWorker(Action work) => Task.Run(() =>
    {
        try { work(); }
        catch (Exception e) { Diagnostics.Debug.LogException(e); }
    });

    /// <summary>
    /// Starts asynchronous work under the frame loop's context, so its awaits come back between
    /// frames on the main thread whatever context the caller runs under; a failure is logged.
    /// </summary>
    public static void StartOnFrameLoop(Func<Task> work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Core.World.Current.MainThread);
        try { work().Forget(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    /// <summary>Starts asynchronous work from a callback without awaiting it; a failure is logged.</summary>
    public static async void Forget(this Task task)
    {
        try { await task; }
        catch (OperationCanceledException) { }
        catch (Exception e) { Diagnostics.Debug.LogException(e); }
    }
}
