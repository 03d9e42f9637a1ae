/*
 * Checks coroutines, delayed invocations, awaited tasks and frame delays against the engine's
 * clock. The fixture advances that clock by 0.05 s per Step, so a wait of 0.2 s is due in the
 * fourth frame however fast the test itself runs. Timers notes the frame in which each of its
 * waits ends, and the tests compare those numbers. The two thread tests replace the
 * synchronization context of the current thread, because an await resumes through the context it
 * was started under.
 */
using System.Collections;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Timing;

namespace Engine.Tests.Core;

public sealed class TimingTests : IDisposable
{
    // 0.05 s frames make the times below land on whole frames.
    private readonly EngineFixture _engine = new(frameSeconds: 0.05f);
    public void Dispose() => _engine.Dispose();

    private sealed class Timers : Behaviour
    {
        public readonly List<(string What, int Frame)> fired = [];

        public IEnumerator WaitScaled(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            fired.Add(("scaled", Time.frameCount));
        }

        public IEnumerator WaitRealtime(float seconds)
        {
            yield return new WaitForSecondsRealtime(seconds);
            fired.Add(("realtime", Time.frameCount));
        }

        public IEnumerator Outer()
        {
            // Yielding an enumerator makes the engine run it to its end before this routine
            // continues.
            yield return Inner();
            fired.Add(("outer", Time.frameCount));
        }

        private IEnumerator Inner()
        {
            yield return null;
            fired.Add(("inner", Time.frameCount));
        }

        public void Ping() => fired.Add(("ping", Time.frameCount));
    }

    private static Timers Make() => new GameObject("timers").AddComponent<Timers>();

    /// <summary>
    /// A scaledFrame of -1 marks the case where the scaled wait and the invocation must not fire at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]   // 0.2 s at 0.05 s per frame: due in the fourth frame
    [InlineData(0f, -1)]  // a stopped clock never reaches it
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float timeScale, int scaledFrame)
    {
        var timers = Make();
        Time.timeScale = timeScale;
        timers.StartCoroutine(timers.WaitScaled(0.2f));
        timers.StartCoroutine(timers.WaitRealtime(0.2f));
        timers.Invoke(nameof(Timers.Ping), 0.2f);
        _engine.Step(10);

        // Real waits ignore timeScale but still count the fixture's frame time, so they end in
        // frame 4 in both cases.
        Assert.Contains(("realtime", 4), timers.fired);
        if (scaledFrame < 0)
        {
            Assert.DoesNotContain(timers.fired, f => f.What is "scaled" or "ping");
        }
        else
        {
            Assert.Contains(("scaled", scaledFrame), timers.fired);
            Assert.Contains(("ping", scaledFrame), timers.fired);
        }
    }

    [Fact]
    public void Repeating_invocations_fire_at_their_rate_until_cancelled_by_name()
    {
        var timers = Make();
        timers.InvokeRepeating(nameof(Timers.Ping), 0.1f, 0.1f);
        _engine.Step(6); // 0.3 s: fired at 0.1, 0.2 and 0.3
        Assert.True(timers.IsInvoking(nameof(Timers.Ping)));
        timers.CancelInvoke(nameof(Timers.Ping));
        _engine.Step(6);
        // The six frames after the cancel add nothing; a ping left running would have shown up at
        // 8, 10 and 12.
        Assert.Equal([2, 4, 6], timers.fired.Select(f => f.Frame));
        Assert.False(timers.IsInvoking(nameof(Timers.Ping)));
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_its_parent_resumes()
    {
        var timers = Make();
        timers.StartCoroutine(timers.Outer());
        _engine.Step(2);
        // Inner resumes in frame 1 after its one-frame wait, and Outer follows in that same frame:
        // the end of a nested routine costs no extra frame.
        Assert.Equal([("inner", 1), ("outer", 1)], timers.fired);
    }

    [Fact]
    public void Routines_and_invocations_end_with_their_object()
    {
        var timers = Make();
        var routine = timers.StartCoroutine(timers.WaitScaled(0.1f));
        timers.gameObject.SetActive(false);
        _engine.Step(4);
        // Deactivation ends the routine instead of pausing it, so the activation below does not
        // bring it back.
        Assert.True(routine!.isDone);
        Assert.Empty(timers.fired);

        timers.gameObject.SetActive(true);
        timers.Invoke(nameof(Timers.Ping), 0.1f);
        // The ping is due in the second frame, but the object goes at the end of the first.
        EngineObject.Destroy(timers.gameObject);
        _engine.Step(4);
        Assert.Empty(timers.fired);
    }

    [Fact]
    public void A_continuation_from_a_worker_thread_resumes_on_the_main_thread_in_the_next_frame()
    {
        SynchronizationContext.SetSynchronizationContext(_engine.World.MainThread);
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        var resumedFrame = -1;
        async Task OnFrameLoop()
        {
            // The sleep keeps the task unfinished when the await looks at it, so the rest of the
            // method is posted to the context instead of running straight on.
            await Task.Run(() => Thread.Sleep(10));
            resumedOn = Environment.CurrentManagedThreadId;
            resumedFrame = Time.frameCount;
        }

        var pending = OnFrameLoop();
        while (_engine.World.MainThread.Pending == 0) Thread.Sleep(1);
        // The continuation is already queued here but waits for a step to run it.
        Assert.Null(resumedOn);
        var postedDuring = Time.frameCount;
        _engine.Step();

        Assert.True(pending.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
        Assert.Equal(postedDuring + 1, resumedFrame);
    }

    // A test runner pumps the frames under a context of its own; work started on the frame loop stays on it, await after await.
    [Fact]
    public void Work_started_on_the_frame_loop_comes_back_to_it_after_every_await()
    {
        // A plain SynchronizationContext posts to the thread pool, so a continuation that captured
        // it would resume on some other thread.
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        var mainThread = Environment.CurrentManagedThreadId;
        var resumedOn = new List<int>();
        async Task TwoHops()
        {
            await Task.Run(() => Thread.Sleep(5));
            resumedOn.Add(Environment.CurrentManagedThreadId);
            await Task.Run(() => Thread.Sleep(5));
            resumedOn.Add(Environment.CurrentManagedThreadId);
        }

        FrameTask.StartOnFrameLoop(TwoHops);
        // The limit of 200 frames turns a lost continuation into a failed check instead of an
        // endless loop; the short sleep gives the workers time to finish.
        for (var frame = 0; frame < 200 && resumedOn.Count < 2; frame++)
        {
            _engine.Step();
            Thread.Sleep(2);
        }

        Assert.Equal([mainThread, mainThread], resumedOn);
    }

    [Fact]
    public void Frame_delays_wait_in_scaled_time_and_honour_cancellation()
    {
        var delay = FrameTask.Delay(0.2f);
        using var cancel = new CancellationTokenSource();
        var cancelled = FrameTask.Delay(0.2f, cancel.Token);
        Time.timeScale = 0f;
        _engine.Step(10);
        Assert.False(delay.IsCompleted);

        cancel.Cancel();
        Time.timeScale = 1f;
        // Ten frames at scale 0 added nothing, so these three bring the delay to 0.15 s and the
        // fourth to 0.2 s.
        _engine.Step(3);
        Assert.False(delay.IsCompleted);
        _engine.Step();
        Assert.True(delay.IsCompletedSuccessfully);
        Assert.True(cancelled.IsCanceled);
    }
}
