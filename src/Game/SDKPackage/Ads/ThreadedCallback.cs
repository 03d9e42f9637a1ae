using Engine.Diagnostics;

namespace SDPackage;

/// <summary>
/// Hands reward callbacks from the ads bridge's thread to the main thread: any thread queues,
/// the pacing rules' per-frame step runs the batch outside the lock.
/// </summary>
public static class ThreadedCallback
{
    private sealed class Queue
    {
        public readonly object lockObject = new();
        public readonly List<Action?> callbackQueue = [];
        public readonly List<Action?> executedCallbacks = [];
    }

    private static readonly PerWorld<Queue> Current = new();

    /// <summary>Queues a callback for the next drain; callable from any thread.</summary>
    public static void AddCallback(Action? callback)
    {
        var queue = Current.Value;
        lock (queue.lockObject) queue.callbackQueue.Add(callback);
    }

    /// <summary>
    /// Main thread only: runs what was queued before this call, in order. A callback queued while the
    /// batch runs waits for the next frame; a missing or failing one is logged and the rest still run.
    /// </summary>
    public static void ImplementRewardCallBack()
    {
        var queue = Current.Value;
        var batch = queue.executedCallbacks;
        lock (queue.lockObject)
        {
            if (queue.callbackQueue.Count == 0) return;
            batch.AddRange(queue.callbackQueue);
            queue.callbackQueue.Clear();
        }
        try
        {
            for (var i = 0; i < batch.Count; i++) Run(batch[i]);
        }
        finally
        {
            batch.Clear();
        }
    }

    private static void Run(Action? callback)
    {
        if (callback == null)
        {
            Debug.LogError("a reward was sent without a callback; nothing to run");
            return;
        }
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogError("a reward callback failed; the other rewards of this frame still run: " + e);
        }
    }
}
