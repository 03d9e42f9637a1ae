using Engine.Core;

namespace Engine.Timing;

/// <summary>Awaitable waits measured by the frame loop in scaled time.</summary>
internal sealed class FrameDelays(World world)
{
    private sealed class Pending
    {
        public required TaskCompletionSource Source;
        public double Due;
        public int Frames;
        public CancellationTokenRegistration Registration;
    }

    private readonly List<Pending> _pending = [];

    public Task Delay(float seconds, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new Pending { Source = new TaskCompletionSource(), Due = world.Time.time + Math.Max(0f, seconds), Frames = 1 }, cancellation);
    }

    public Task Frames(int frames, CancellationToken cancellation)
    {
        if (cancellation.IsCancellationRequested) return Task.FromCanceled(cancellation);
        return Add(new Pending { Source = new TaskCompletionSource(), Due = double.NegativeInfinity, Frames = Math.Max(1, frames) }, cancellation);
    }

    private Task Add(Pending pending, CancellationToken cancellation)
    {
        if (cancellation.CanBeCanceled)
            pending.Registration = cancellation.Register(static s =>
            {
                var (p, token) = ((Pending, CancellationToken))s!;
                p.Source.TrySetCanceled(token);
            }, (pending, cancellation));
        _pending.Add(pending);
        return pending.Source.Task;
    }

    /// <summary>Completes the waits that are due; their continuations run on the frame loop.</summary>
    public void CompleteDue()
    {
        if (_pending.Count == 0) return;
        var now = world.Time.time;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var pending = _pending[i];
            if (pending.Source.Task.IsCompleted)
            {
                _pending.RemoveAt(i);
                continue;
            }
            if (--pending.Frames > 0 || pending.Due > now + 1e-9) continue;
            _pending.RemoveAt(i);
            pending.Registration.Dispose();
            pending.Source.TrySetResult();
        }
    }
}
