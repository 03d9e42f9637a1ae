/*
 * Plays the icon advert on the headless host: the delayed first load, retries, timed refresh,
 * clicks, the reward timer and the fitting of the picture. IconTestBase builds the icon into the
 * scene and offers the steps the tests share, while the derived classes vary the scene name, the
 * cool-down and whether a GameManager exists. Tests start the core, wait with StepUntilShown for
 * the network, and then move game time on with StepSeconds.
 */
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using Game.Content.NativeAds;

namespace Game.Tests.DroxAds.NativeAds;

/// <summary>The icon advert as the boot scene builds it, switched on in a game scene.</summary>
public abstract class IconTestBase : NativeAdsTestBase
{
    protected IconAds Icon { get; private set; } = null!;
    protected IconController Timer => Icon.iconController!;
    /// <summary>
    /// Build reads this while the scene is being made, so a test class changes the cool-down by
    /// overriding it and not by setting it later.
    /// </summary>
    protected virtual float CooldownSeconds => 1f;

    protected override void Build(Scene scene)
    {
        var icon = IconAdsBuilder.Build();
        Icon = icon.GetComponent<IconAds>()!;
        // Set before the icon is activated, so the component already has its cool-down when it
        // starts to run.
        Icon.cooldownTime = CooldownSeconds;
        icon.SetActive(true);
    }

    /// <summary>
    /// Waits for the picture and the impression tracker, not for visibility. Tracker hits add up
    /// over the whole test, so a second showing of the same advert needs impressions: 2; with 1 the
    /// wait would end at once on the earlier hit.
    /// </summary>
    protected void StepUntilShown(string adId, int impressions = 1) =>
        Ads.StepUntil(() => Icon.icon!.sprite != null && Ads.State.TrackerHits("imp", adId) >= impressions);

    /// <summary>Lets the reward timer fill, then clicks the button a ready reward shows.</summary>
    protected void ClaimAfterTimer()
    {
        Ads.StepSeconds(IconController.TimerDuration);
        Assert.True(Timer.canReceiveAward);
        Assert.True(Icon.fakeCloseButton!.gameObject.activeSelf);
        Icon.fakeCloseButton.onClick.Invoke();
        Ads.StepUntil(() => Timer.awardPanelGObj!.activeSelf);
        // The first reward is 100 and later ones are larger, so this helper fits only the first
        // claim in a game.
        Assert.Equal("100", Timer.awardPanelGObj!.transform.Find(IconController.RewardNumPath)!.GetComponent<Text>()!.text);
        Timer.awardPanelGObj.GetComponentInChildren<Button>()!.onClick.Invoke();
    }
}

public sealed class IconAdsTests : IconTestBase
{
    private GameManager _run = null!;

    /// <summary>
    /// Long enough that a click right after the first showing is still cooling down, yet shorter
    /// than the 60 s refresh, so each cause of a reload can be seen alone.
    /// </summary>
    protected override float CooldownSeconds => 30f;

    protected override void Build(Scene scene)
    {
        // The GameManager makes this scene a run: with one present, a claimed reward goes to its
        // level score.
        _run = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        _run.generalGameData = DataAssets.General;
        base.Build(scene);
    }

    [Fact]
    public void The_first_load_waits_5_s_and_a_load_that_throws_is_retried_until_the_picture_shows()
    {
        // A region the platform does not know makes the load fail with an error, not with false.
        Ads.StartCore("Atlantis");
        // Stops just short of the 5 s wait, so any earlier load would already show up as an ad
        // event.
        Ads.StepSeconds(4.9f);
        Assert.False(Icon.icon!.gameObject.activeSelf);
        Assert.Empty(Ads.AdEvents());

        Ads.StepUntil(() => Ads.Log.Contains("Drox icon load failed"));
        // The region is corrected only after a failure has been logged, so the picture can come
        // only from a retry.
        NativeAdsFixture.Core.region = "IN";
        StepUntilShown("bean");

        Assert.Contains("FailedShow/OfferWall/Drox/Icon/InternalError", Ads.AdEvents());
        Assert.True(Ads.Log.Contains("Load111 Failed") && Ads.Log.Contains("Load111 Successful"));
        Assert.True(Icon.pedestal!.activeSelf);
        Assert.Equal("https://example.com/beans", Icon.targetUrl);
    }

    [Fact]
    public void The_advert_refreshes_after_60_s_and_clicks_reload_only_once_the_cool_down_is_over()
    {
        Ads.StartCore();
        StepUntilShown("bean");

        Icon.adsButton!.onClick.Invoke();
        Ads.StepUntil(() => Ads.State.TrackerHits("click", "bean") == 1);
        Ads.StepUntil(() => Ads.Log.Contains("Link refresh is cooling down..."));
        // The 50 s outlast the 30 s cool-down but not the 60 s refresh. The request count staying
        // at 1 shows that the refused click is not kept for later.
        Ads.StepSeconds(50);
        Assert.Equal(1, Ads.BidRequests);

        Ads.StepUntil(() => Ads.BidRequests == 2);
        Assert.True(Ads.Log.Contains("Wait out of time(60s): Refresh new drox ads to display."));
        StepUntilShown("bean", impressions: 2);

        // 31 s passes the cool-down and stays below the next 60 s refresh, so the third request
        // comes from the click.
        Ads.StepSeconds(CooldownSeconds + 1);
        Icon.adsButton.onClick.Invoke();
        // The click's reload takes the bids in turn: the one after the highest-priced.
        StepUntilShown("farm");
        Assert.Equal(3, Ads.BidRequests);
        Assert.Equal(2, Ads.State.TrackerHits("click", "bean"));
        Assert.Equal(2, Ads.AdEvents().Count(e => e == "Clicked/OfferWall/Drox/Icon"));
    }

    [Fact]
    public void A_reward_claimed_in_the_runner_goes_to_the_level_score_and_the_counter_names_the_next()
    {
        Ads.StartCore();
        StepUntilShown("bean");
        var money = DataAssets.General.money;

        ClaimAfterTimer();

        // The level score takes the 100 and the saved money stays as it was.
        Assert.Equal((100, money), (_run.levelScore, DataAssets.General.money));
        Assert.False(Timer.awardPanelGObj!.activeSelf);
        Assert.False(Timer.canReceiveAward);
        // One reward has been paid, so the counter now offers AmountFor(1), which is 200.
        Assert.Equal(" +200", Timer.transform.Find(IconController.ChanceValuePath)!.GetComponent<Text>()!.text);
        Assert.Equal(0, Timer.cashGetTimerDisplay!.value);
    }

    [Fact]
    public void A_deep_link_is_not_opened_on_the_desktop_yet_the_click_counts()
    {
        // Price 5 makes this the highest bid, which is the one the icon's first load takes.
        lock (Ads.State.Ads) Ads.State.Ads.Insert(0, new Sandbox.AdExchange.ExchangeAd("moto", "Moto Rush 3D", 5f, "https://example.com/moto", Deeplink: "motorush://play"));
        Ads.StartCore();
        StepUntilShown("moto");

        Icon.adsButton!.onClick.Invoke();
        // The click tracker is hit although the opener refuses the address, so counting does not
        // depend on the link opening.
        Ads.StepUntil(() => Ads.State.TrackerHits("click", "moto") == 1);

        Assert.Equal("motorush://play", Icon.targetUrl);
        Assert.True(Ads.Log.Contains("UrlOpener: refused: scheme \"motorush\" is not opened: motorush://play"));
        Assert.Contains("Clicked/OfferWall/Drox/Icon", Ads.AdEvents());
    }
}

public sealed class IconOutsideRunnerTests : IconTestBase
{
    /// <summary>
    /// This scene has no GameManager, so there is no level score to pay into and the reward goes to
    /// the general money.
    /// </summary>
    protected override string SceneName => "Shop";

    [Fact]
    public void A_reward_claimed_outside_the_runner_goes_straight_into_the_money_without_a_save()
    {
        Ads.StartCore();
        StepUntilShown("bean");
        var money = DataAssets.General.money;

        ClaimAfterTimer();

        Assert.Equal(money + 100, DataAssets.General.money);
        Assert.Equal(200, Timer.CurrentShouldReceiveMoney);
        // The data folder is new for each fixture, so a save file here could only have been
        // written during this test.
        Assert.False(File.Exists(Path.Combine(Ads.Host.World.Options.DataFolder, "SaveData", "GameData.txt")));
    }
}

public sealed class RewardAmountTests
{
    /// <summary>
    /// The amount is 100 times one more than the rewards already paid, capped at 800: 6 paid gives
    /// 700, 7 gives 800, and 8 or 40 still give 800.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 200)]
    [InlineData(6, 700)]
    [InlineData(7, 800)]
    [InlineData(8, 800)]
    [InlineData(40, 800)]
    public void Rewards_grow_by_100_up_to_800(int paid, int amount) => Assert.Equal(amount, IconController.AmountFor(paid));
}

public sealed class IconFitTests : IconTestBase
{
    /// <summary>
    /// The longer side becomes 124 and the other keeps the aspect: 256 by 128 has a ratio of 2, so
    /// the height is 124 / 2 = 62.
    /// </summary>
    [Theory]
    [InlineData(256, 128, 124, 62)]
    [InlineData(128, 256, 62, 124)]
    [InlineData(128, 128, 124, 124)]
    public void The_picture_is_fitted_into_the_icon_by_its_aspect(int width, int height, float fittedWidth, float fittedHeight)
    {
        lock (Ads.State.Ads) Ads.State.Ads.Insert(0, new Sandbox.AdExchange.ExchangeAd("wide", "Wide", 5f, "https://example.com/wide", ImageWidth: width, ImageHeight: height));
        Ads.StartCore();
        StepUntilShown("wide");

        var size = ((RectTransform)Icon.icon!.transform).rect;
        Assert.Equal((fittedWidth, fittedHeight), (size.width, size.height));
    }
}

public sealed class IconOutsideGameScenesTests : IconTestBase
{
    protected override string SceneName => "Boot";

    [Fact]
    public void An_advert_delivered_outside_the_three_game_scenes_leaves_the_icon_hidden()
    {
        Ads.StartCore();
        // The sprite is set and the impression is tracked even here, so this wait ends although
        // the icon is never switched on.
        StepUntilShown("bean");

        Assert.False(Icon.icon!.gameObject.activeSelf);
        Assert.False(Icon.pedestal!.activeSelf);
    }
}
