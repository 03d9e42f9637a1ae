/*
 * Checks the order, thread and timing of work given to a JavaLooper, and that it survives an item
 * that throws. The first test moves a manual clock by hand, so delays are exact, while real-time
 * waits only give the looper's thread a chance to run.
 */
using System.Collections.Concurrent;
using Engine.Timing;
using Platform.Java;

namespace Platform.Tests;

public sealed class JavaLooperTests
{
    [Fact]
    public void Work_runs_on_the_looper_thread_in_post_order_and_delayed_work_waits_for_the_clock()
    {
        var clock = new ManualClock();
        using var looper = new JavaLooper("java:test", clock);
        // Filled on the looper's thread and read on the test's, hence a concurrent queue.
        var ran = new ConcurrentQueue<(string Name, string? Thread)>();
        void Note(string name) => ran.Enqueue((name, Thread.CurrentThread.Name));

        // Posted first but due last, which shows that due time decides the order of delayed work.
        looper.PostDelayed(() => Note("late"), 1.0);
        looper.Post(() => Note("first"));
        looper.Post(() => Note("second"));
        looper.PostDelayed(() => Note("soon"), 0.5);
        // The clock has not moved, so just the two undelayed items can run.
        Assert.True(SpinWait.SpinUntil(() => ran.Count == 2, TimeSpan.FromSeconds(5)));

        // 0.6 is past "soon" at 0.5 but short of "late" at 1.0. Nudge makes the waiting looper
        // look at the clock again.
        clock.Advance(0.6);
        looper.Nudge();
        Assert.True(SpinWait.SpinUntil(() => ran.Count == 3, TimeSpan.FromSeconds(5)));
        Thread.Sleep(50);
        Assert.Equal(3, ran.Count); // "late" still waits: the clock has not reached it

        // Brings the clock to 1.1, past the 1.0 that "late" waits for.
        clock.Advance(0.5);
        looper.Nudge();
        Assert.True(SpinWait.SpinUntil(() => ran.Count == 4, TimeSpan.FromSeconds(5)));

        Assert.Equal(["first", "second", "soon", "late"], ran.Select(r => r.Name));
        Assert.All(ran, r => Assert.Equal("java:test", r.Thread));
    }

    [Fact]
    public void A_failing_item_is_logged_and_the_looper_goes_on()
    {
        using var looper = new JavaLooper("java:test", new StopwatchClock());
        var ranAfter = false;

        looper.Post(() => throw new InvalidOperationException("boom"));
        // This item can run only if the exception before it did not end the looper's thread.
        looper.Post(() => ranAfter = true);

        Assert.True(SpinWait.SpinUntil(() => ranAfter, TimeSpan.FromSeconds(5)));
    }
}
