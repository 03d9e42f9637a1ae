using Engine.Diagnostics;
using Engine.Timing;

namespace Platform.Java;

/// <summary>
/// A stand-in Java thread with a message queue: work posted to it runs on its own thread, one
/// item at a time, in post order; delayed work runs once the clock has reached its time. The
/// clock is the world's real clock, so on the headless host delays move with the stepped frames
/// (<see cref="Nudge"/> wakes the thread to look again).
/// </summary>
public sealed class JavaLooper : IDisposable
{
    // A stopwatch clock moves by itself: the thread must look again at least this often.
    private const int LongestWaitMilliseconds = 50;

    private readonly object _gate = new();
    private readonly PriorityQueue<Action, (double Due, long Order)> _queue = new();
    private readonly IClock _clock;
    private readonly Thread _thread;
    private long _order;
    private bool _stopped;

    public JavaLooper(string name, IClock clock)
    {
        Name = name;
        _clock = clock;
        _thread = new Thread(Loop) { Name = name, IsBackground = true };
        _thread.Start();
    }

    public string Name { get; }
    public bool IsCurrent => Thread.CurrentThread == _thread;

    public void Post(Action work) => PostDelayed(work, 0);

    public void PostDelayed(Action work, double seconds)
    {
        lock (_gate)
        {
            if (_stopped) return;
            _queue.Enqueue(work, (_clock.Now + Math.Max(0, seconds), ++_order));
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The clock may have moved: look at the queue again if its first item has come due.</summary>
    public void Nudge()
    {
        // Called every frame; waking the thread for nothing would cost a context switch each time.
        lock (_gate)
            if (_queue.TryPeek(out _, out var when) && when.Due <= _clock.Now) Monitor.PulseAll(_gate);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            _queue.Clear();
            Monitor.PulseAll(_gate);
        }
        if (!IsCurrent) _thread.Join(TimeSpan.FromSeconds(2));
    }

    private void Loop()
    {
        while (TakeNext() is { } work)
        {
            try { work(); }
            catch (Exception e) { Debug.LogError($"[{Name}] {e}"); }
        }
    }

    private Action? TakeNext()
    {
        lock (_gate)
        {
            while (!_stopped)
            {
                if (_queue.TryPeek(out var work, out var when))
                {
                    var wait = when.Due - _clock.Now;
                    if (wait <= 0)
                    {
                        _queue.Dequeue();
                        return work;
                    }
                    Monitor.Wait(_gate, Math.Min(LongestWaitMilliseconds, (int)Math.Ceiling(wait * 1000)));
                }
                else Monitor.Wait(_gate);
            }
            return null;
        }
    }
}
