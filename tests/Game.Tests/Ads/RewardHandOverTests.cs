/*
 * Checks how a rewarded advert's callback gets from AdsLogic to the main thread. SetReward stores
 * one pending callback, SendReward hands it to the ThreadedCallback queue from whichever thread
 * reports the advert shown, and a later frame step drains that queue. The tests store or queue
 * callbacks, step the fixture and compare what ran with what was expected. Checks made before a
 * step cover what SendReward does at once; checks after it cover the drain.
 */
using Engine.Core;
using Engine.Diagnostics;
using SDPackage;

namespace Game.Tests.Ads;

/// <summary>The pending reward and its hand-over to the main thread in the frame after the advert is shown.</summary>
public sealed class RewardHandOverTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    /// <summary>
    /// Has no lock, because the callbacks are expected to run on the main thread; the thread id and
    /// frame let a test prove where and when each one ran.
    /// </summary>
    private readonly List<(string Name, int Thread, int Frame)> _ran = [];

    public RewardHandOverTests() => _ads.Init();

    public void Dispose() => _ads.Dispose();

    private Action Reward(string name) => () => _ran.Add((name, Environment.CurrentManagedThreadId, Engine.Timing.Time.frameCount));

    /// <summary>
    /// Joining the thread means the action has finished before the test goes on, so the checks that
    /// follow do not race with it.
    /// </summary>
    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_reward_runs_once_on_the_main_thread_in_the_next_frame(bool shownOnOtherThread)
    {
        AdsLogic.SetReward(Reward("money"), AdsRewardType.Get_Money);
        Assert.Equal("Get_Money", AdsLogic.GetRewardType());
        _ads.Step(3);
        var shownAt = Engine.Timing.Time.frameCount;

        if (shownOnOtherThread) OnOtherThread(AdsLogic.SendReward);
        else AdsLogic.SendReward();

        Assert.Empty(_ran);
        Assert.Equal("Null", AdsLogic.GetRewardType());
        // Three frames rather than one: a second payment in a later frame would add another entry
        // and fail the comparison.
        _ads.Step(3);
        Assert.Equal([("money", World.Current.MainThread.MainThreadId, shownAt + 1)], _ran);
    }

    [Fact]
    public void A_sent_reward_restarts_both_timers_even_when_nothing_was_pending()
    {
        _ads.Init(s => s.forceAdsCd = 60);
        ForceInterstitialHelper.StartCountDown();
        AdsLogic.OnUpdate(0, 12);
        ForceInterstitialHelper.StopCountDown();

        // The timers are checked before any frame step, so the restart has to happen inside
        // SendReward itself and not in the drain.
        OnOtherThread(AdsLogic.SendReward);

        Assert.Equal(0f, AdsLogic.GetCurrentInterTimer());
        Assert.Equal(60f, ForceInterstitialHelper.GetTimer());
        _ads.Step();
        Assert.Empty(_ran);
    }

    [Fact]
    public void A_second_request_before_the_advert_is_shown_replaces_the_first()
    {
        AdsLogic.SetReward(Reward("first"), AdsRewardType.Get_Money);
        AdsLogic.SetReward(Reward("second"), AdsRewardType.Unlock_Skin);
        AdsLogic.SendReward();
        // The first send used up the pending reward, so this one must neither repeat "second" nor
        // bring back "first".
        AdsLogic.SendReward();
        _ads.Step(2);

        Assert.Equal(["second"], _ran.ConvertAll(r => r.Name));
    }

    [Fact]
    public void A_wake_clears_the_pending_purpose_so_the_advert_then_pays_nothing()
    {
        AdsLogic.SetReward(Reward("money"), AdsRewardType.Get_Money);
        _ads.Init();
        AdsLogic.SendReward();
        _ads.Step();

        Assert.Empty(_ran);
    }

    [Fact]
    public void A_callback_queued_during_a_drain_runs_in_the_next_frame()
    {
        ThreadedCallback.AddCallback(() =>
        {
            Reward("outer")();
            ThreadedCallback.AddCallback(Reward("inner"));
        });

        _ads.Step();
        Assert.Equal(["outer"], _ran.ConvertAll(r => r.Name));
        _ads.Step();
        Assert.Equal(["outer", "inner"], _ran.ConvertAll(r => r.Name));
        Assert.Equal(_ran[0].Frame + 1, _ran[1].Frame);
    }

    [Fact]
    public void A_failing_or_missing_callback_is_logged_and_the_rest_of_the_batch_still_runs_once()
    {
        ThreadedCallback.AddCallback(Reward("before"));
        ThreadedCallback.AddCallback(() => throw new InvalidOperationException("reward broke"));
        // A null callback still counts as a pending reward: sending it produces an error line in
        // its turn in the queue, after the exception and before "after".
        AdsLogic.SetReward(null, AdsRewardType.Get_Money);
        AdsLogic.SendReward();
        ThreadedCallback.AddCallback(Reward("after"));

        _ads.Step(3);

        Assert.Equal(["before", "after"], _ran.ConvertAll(r => r.Name));
        var errors = _ads.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("reward broke", errors[0]);
        Assert.Contains("without a callback", errors[1]);
    }

    [Fact]
    public void Rewards_shown_on_many_threads_while_the_frames_run_are_each_paid_once()
    {
        const int count = 200;
        var paid = 0;
        var threads = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            // Four threads queue 50 callbacks each, 200 in all; the plain increment relies on the
            // drain running them one at a time.
            for (var i = 0; i < count / 4; i++) ThreadedCallback.AddCallback(() => paid++);
        })).ToList();

        threads.ForEach(t => t.Start());
        while (threads.Exists(t => t.IsAlive)) _ads.Step();
        // Picks up callbacks queued after the loop's last drain but before the threads ended.
        _ads.Step();

        Assert.Equal(count, paid);
    }
}
