using Engine.Diagnostics;

namespace Engine.Timing;

/// <summary>
/// Brings continuations back to the frame loop: work posted from any thread runs on the main
/// thread when the loop next pumps, once per frame. Work posted during a pump waits for the next frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly object _gate = new();
    private List<(SendOrPostCallback Callback, object? State)> _queued = [];
    private List<(SendOrPostCallback Callback, object? State)> _running = [];

    public FrameSynchronizationContext() => MainThreadId = Environment.CurrentManagedThreadId;

    public int MainThreadId { get; }
    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_gate) _queued.Add((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try { d(state); }
            finally { done.Set(); }
        }, null);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    public int Pending
    {
        get { lock (_gate) return _queued.Count; }
    }

    /// <summary>
    /// Runs what was posted before this call; each failure is logged and ends that item only. The
    /// items run with this context current, so the next await of a continuation comes back here too,
    /// whatever context the pumping thread had (a test runner's, say).
    /// </summary>
    public void Pump()
    {
        lock (_gate) (_queued, _running) = (_running, _queued);
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            foreach (var (callback, state) in _running)
            {
                try { callback(state); }
                catch (Exception e) { Debug.LogException(e); }
            }
        }
        finally
        {
            _running.Clear();
            SetSynchronizationContext(previous);
        }
    }
}
