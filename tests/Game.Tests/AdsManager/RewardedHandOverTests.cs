/*
 * Follows a rewarded request from the manager through an SDK to the payment. The constructor makes
 * the factory return _bridge and switches to Overseas, so the manager's ShowReward ends in the
 * RecordingSdk, whose OnShowReward can report the advert shown at once. Other tests report it
 * later, or not at all, by calling AdsLogic.SendReward themselves. Pay records the thread and
 * frame of each payment.
 */
using Engine.Core;
using Engine.Timing;
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>A rewarded request through the facade: the callback runs once, on the main thread, in the manager's first frame step after the advert is reported shown.</summary>
public sealed class RewardedHandOverTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();
    private readonly RecordingSdk _bridge = new();
    private readonly List<(int Thread, int Frame)> _paid = [];

    public RewardedHandOverTests()
    {
        BridgeSdkFactory.Create = _ => _bridge;
        _ads.Manager.SetPlatform(AdsPlatform.Overseas);
    }

    public void Dispose() => _ads.Dispose();

    private void Pay() => _paid.Add((Environment.CurrentManagedThreadId, Time.frameCount));

    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    // The SDK reports the advert shown before ShowReward has returned: the reward was stored first, so it is paid.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_advert_reported_shown_at_once_pays_once_on_the_main_thread_in_the_next_frame(bool onBridgeThread)
    {
        _bridge.OnShowReward = onBridgeThread ? () => OnOtherThread(AdsLogic.SendReward) : AdsLogic.SendReward;
        _ads.Step(2);
        var shownAt = Time.frameCount;

        _ads.Manager.ShowReward(AdsRewardType.Get_Money, Pay, useTicket: false);

        // Nothing may be paid inside the request itself, even when the report comes on the main
        // thread.
        Assert.Empty(_paid);
        _ads.Step(4);
        Assert.Equal([(World.Current.MainThread.MainThreadId, shownAt + 1)], _paid);
    }

    [Fact]
    public void An_advert_reported_shown_later_in_the_frame_after_the_drain_pays_in_the_next_frame()
    {
        _ads.Manager.ShowReward(AdsRewardType.Unlock_Skin, Pay, useTicket: false);
        // OnShowReward is unset here, so the bridge stays silent and the only report comes from
        // this component's LateUpdate.
        var reporter = new GameObject("Late Reporter").AddComponent<LateReporter>();
        _ads.Step();
        var shownAt = reporter.ReportedAt;

        _ads.Step(3);

        Assert.Equal([(World.Current.MainThread.MainThreadId, shownAt + 1)], _paid);
    }

    [Fact]
    public void Without_an_advert_shown_the_reward_waits_and_a_second_request_replaces_it()
    {
        var paid = new List<string>();
        _ads.Manager.ShowReward(AdsRewardType.Get_Money, () => paid.Add("money"), useTicket: false);
        // Five seconds without a report must neither pay nor drop the first request; the next one
        // then takes its place.
        _ads.Step(20);
        _ads.Manager.ShowReward(AdsRewardType.Save_Name, () => paid.Add("name"), useTicket: true);
        Assert.Equal("Save_Name", AdsLogic.GetRewardType());

        OnOtherThread(AdsLogic.SendReward);
        _ads.Step(2);

        Assert.Equal(["name"], paid);
    }

    [Fact]
    public void A_destroyed_facade_is_no_instance_and_the_next_copy_to_wake_takes_its_place()
    {
        EngineObject.Destroy(_ads.Manager.gameObject);
        // The instance is looked at after a frame, once the destruction has taken effect.
        _ads.Step();
        Assert.Null(AdsManager.Instance);

        var next = new GameObject("Ads Again").AddComponent<AdsManager>();

        Assert.Same(next, AdsManager.Instance);
    }

    private sealed class LateReporter : Behaviour
    {
        /// <summary>
        /// Negative means not yet reported, as no frame has that number.
        /// </summary>
        public int ReportedAt = -1;

        protected override void LateUpdate()
        {
            // Keeps the report to one, so that ReportedAt stays the frame of the advert that is
            // paid.
            if (ReportedAt >= 0) return;
            ReportedAt = Time.frameCount;
            AdsLogic.SendReward();
        }
    }
}
