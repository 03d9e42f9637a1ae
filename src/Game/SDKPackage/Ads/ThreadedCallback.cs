using Engine.Core;
using Engine.Diagnostics;

namespace SDPackage;

/// <summary>
/// Hands reward callbacks from the ads bridge's thread to the main thread: any thread queues under
/// the lock, and the first callback of a batch asks the frame loop to run the batch on its next pump,
/// outside the lock.
/// </summary>
public static class ThreadedCallback
{
    private sealed class Queue
    {
        public readonly object lockObject = new();
        public readonly List<Action?> callbackQueue = [];
        public readonly List<Action?> executedCallbacks = [];
    }

    private static readonly WorldSlot<Queue> Current = new(() => new());

    private static readonly SendOrPostCallback DrainPosted = static _ => ImplementRewardCallBack();

    /// <summary>Queues a callback for the next drain; callable from any thread.</summary>
    public static void AddCallback(Action? callback)
    {
        var queue = Current.Value;
        bool startsBatch;
        lock (queue.lockObject)
        {
            queue.callbackQueue.Add(callback);
            startsBatch = queue.callbackQueue.Count == 1;
        }
        // Later callbacks join the batch whose drain is already on its way.
        if (startsBatch) World.Current.MainThread.Post(DrainPosted, null);
    }

    /// <summary>
    /// Main thread only, run by the frame loop once a batch has begun: runs what was queued before
    /// this call, in order. A callback queued while the batch runs waits for the next frame; a
    /// missing or failing one is logged and the rest still run.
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
