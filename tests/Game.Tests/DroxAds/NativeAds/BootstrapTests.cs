/*
 * Places the bootstrap object in the scene and checks its two duties over simulated time: starting
 * the advert module after ten seconds, and delivering queued letters each frame. The mailboxes are
 * shared singletons, so the letter test has to remove its handler and leave no letter behind.
 */
using DroxAds;
using Engine.Core;
using Engine.Scenes;
using Game.Content.NativeAds;
using Platform;

namespace Game.Tests.DroxAds.NativeAds;

public sealed class BootstrapTests : NativeAdsTestBase
{
    private Test _bootstrap = null!;

    protected override void Build(Scene scene) => _bootstrap = NativeAdsPlacement.Place();

    /// <summary>
    /// The region must match the list exactly: "IN" starts the module and "in" does not.
    /// </summary>
    [Theory]
    [InlineData("IN", true)]
    [InlineData("VN", true)]
    [InlineData("in", false)]
    [InlineData("US", false)]
    [InlineData("", false)]
    public void After_10_s_the_module_starts_only_for_a_listed_region_and_the_region_is_reported_either_way(string region, bool starts)
    {
        PlatformServices.Current.Settings.device.region = region;
        // The two steps bracket the limit: nothing may be reported at 9.9 s, and the decision must
        // have been made by 10.1 s.
        Ads.StepSeconds(9.9f);
        Assert.False(Ads.Log.Contains("Track Region:"));

        Ads.StepSeconds(0.2f);

        Assert.True(Ads.Log.Contains("Track Region:" + region));
        Assert.Contains("FailedShow/OfferWall/DroxDirect_" + region + "/Drox", Ads.AdEvents());
        Assert.Equal(starts, NativeAdsFixture.Core.isInit);
        Assert.Equal(starts, Ads.Log.Contains("Inited"));
        // A refused region is reported in the log and as an event but is not stored in the core,
        // which keeps an empty one.
        Assert.Equal(starts ? region : "", NativeAdsFixture.Core.region);
        Assert.Equal(starts, OrbaltLog.orbaltLog != null);
    }

    [Fact]
    public void Letters_wait_for_the_late_frame_pump_which_stops_with_the_bootstrap()
    {
        var delivered = new List<int>();
        SimpleMail<int>.Instance.Register("pump-probe", delivered.Add);
        try
        {
            SimpleSendBox<int>.Instance.Push(new SimpleLetter<int> { id = "pump-probe", t1 = 1 });
            // Push only queues the letter; the handler is first called during the next frame.
            Assert.Empty(delivered);
            Ads.StepSeconds(0.01f);
            Assert.Equal([1], delivered);

            EngineObject.Destroy(_bootstrap.gameObject);
            // One frame runs between the destruction and the second push, so that the bootstrap is
            // gone before the letter is queued.
            Ads.StepSeconds(0.01f);
            SimpleSendBox<int>.Instance.Push(new SimpleLetter<int> { id = "pump-probe", t1 = 2 });
            Ads.StepSeconds(1);
            Assert.Equal([1], delivered);
        }
        finally
        {
            // The handler goes first, so that the update after it empties the queue without
            // calling it.
            SimpleMail<int>.Instance.Remove("pump-probe");
            // Drains the probe left waiting, so no later pump delivers it.
            SimpleMailManager.Instance.Update();
        }
    }
}
