/*
 * Checks the native banner from preload to click through the DroxNativeAdsManager, and the delayed
 * report of a failed load. Build places the pump and a canvas, StartManager starts the module, and
 * CreatNaticeAds then puts a hidden view on that canvas. An advert is first loaded into an AdsData
 * record and shown from it afterwards, while the manager's events tell the test what happened.
 */
using DroxAds;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Content.NativeAds;

namespace Game.Tests.DroxAds.NativeAds;

public sealed class NativeBannerTests : NativeAdsTestBase
{
    private RectTransform _canvas = null!;

    protected override void Build(Scene scene)
    {
        // Only the pump: the test starts the module itself.
        NativeAdsPlacement.Place().regions = [];
        _canvas = (RectTransform)GameObject.Create<RectTransform>("Canvas").transform;
        _canvas.gameObject.AddComponent<Canvas>();
    }

    private DroxNativeAdsManager StartManager()
    {
        // The region is set before Init, since the fixture's reset leaves it empty.
        NativeAdsFixture.Core.region = "IN";
        var manager = DroxNativeAdsManager.Instance;
        Ads.Run(() => manager.Init());
        return manager;
    }

    [Fact]
    public void A_preloaded_advert_shows_in_the_view_once_with_its_trackers_and_a_click_reports_itself()
    {
        var manager = StartManager();
        var events = new List<string>();
        manager.OnNativeAdsLoaded += (text, _) => events.Add(text);
        manager.OnNativeAdsDisplayed += (text, _) => events.Add(text);
        manager.OnNativeAdsClicked += (text, _) => events.Add("clicked " + text);
        var view = Ads.Run(() => manager.CreatNaticeAds(_canvas))!;
        // The view exists but stays hidden until an advert is shown in it.
        Assert.False(view.activeSelf);
        var data = new AdsData();

        Ads.Run(() => manager.ProLoadNativeAds(data));
        Assert.True(Ads.Run(() => manager.ShowNativeAds(data)));
        Ads.StepUntil(() => Ads.State.TrackerHits("imp", "bean") == 1);

        var banner = view.GetComponent<DroxNativeAds>()!;
        Assert.True(view.activeSelf);
        Assert.Equal("Bean Sort Puzzle", banner.title!.text);
        Assert.NotNull(banner.content!.sprite);
        Ads.StepUntil(() => Ads.AdEvents().Contains("Show/Banner/DroxDirect/DroxNativeBanner"));
        Assert.Equal(["Ads Loaded", "Ads Displayed"], events);
        // A record is good for one showing: without a new preload, the second call gives false and
        // adds no event.
        Assert.False(Ads.Run(() => manager.ShowNativeAds(data)));

        banner.download!.onClick.Invoke();
        Ads.StepUntil(() => Ads.State.TrackerHits("click", "bean") == 1);
        Assert.Contains("Clicked/Banner/DroxDirect/DroxNativeBanner", Ads.AdEvents());
        // The click event passes "1" as its text, where the other two pass a message.
        Assert.Equal("clicked 1", events[^1]);
    }

    [Fact]
    public void A_failed_load_is_reported_2_s_after_the_pump_delivers_it()
    {
        var manager = StartManager();
        var failed = new List<string>();
        manager.OnNativeAdsLoadFailed += (text, _, _) => failed.Add(text);
        Ads.Run(() => manager.CreatNaticeAds(_canvas));
        // Set only now, so the view is created normally and just the preload finds no advert.
        Ads.State.NoFill = true;

        Ads.Run(() => manager.ProLoadNativeAds(new AdsData()));
        // 1.9 s and then 0.2 s of game time put the checks on either side of the 2 s delay, at 1.9
        // and 2.1.
        Ads.StepSeconds(1.9f);
        Assert.Empty(failed);
        Ads.StepSeconds(0.2f);

        Assert.Equal(["Ads Loaded Failed"], failed);
    }
}
