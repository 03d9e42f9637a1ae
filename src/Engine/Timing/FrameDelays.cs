using Engine.Core;

namespace Engine.Timing;

/// <summary>Awaitable waits measured by the frame loop in scaled time.</summary>
internal sealed class FrameDelays(World world)
{
    // A wait is its own completion source and cancellation state, so it costs one object besides its task.
    private sealed class Pending(double due, int frames, CancellationToken cancellation) : TaskCompletionSource
    {
        public readonly double Due = due;
        public readonly CancellationToken Cancellation = cancellation;
        public int Frames = frames;
        public CancellationTokenRegistration Registration;
    }

    private readonly List<Pending> _pending = [];

    public Task Delay(float seconds, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new Pending(world.Time.time + Math.Max(0f, seconds), 1, cancellation));
    }

    public Task Frames(int frames, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new Pending(double.NegativeInfinity, Math.Max(1, frames), cancellation));
    }

    private Task Add(Pending pending)
    {
        if (pending.Cancellation.CanBeCanceled)
            pending.Registration = pending.Cancellation.Register(static s =>
            {
                var p = (Pending)s!;
                p.TrySetCanceled(p.Cancellation);
            }, pending);
        _pending.Add(pending);
        return pending.Task;
    }

    /// <summary>Completes the waits that are due; their continuations run on the frame loop.</summary>
    public void CompleteDue()
    {
        if (_pending.Count == 0) return;
        var now = world.Time.time;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var pending = _pending[i];
            if (pending.Task.IsCompleted)
            {
                _pending.RemoveAt(i);
                continue;
            }
            if (--pending.Frames > 0 || pending.Due > now + 1e-9) continue;
            _pending.RemoveAt(i);
            pending.Registration.Dispose();
            pending.TrySetResult();
        }
    }
}
