/*
 * Checks the strip of reward boxes against a live backend on the loopback. A test first sets the
 * player's account in the backend (boxes opened, levels played, adverts watched), then builds the
 * strip with ShowStrip and steps frames until currentInfo is there; that order matters, because
 * the strip draws what the backend answers. The tests then read the boxes by position, where the
 * index equal to the number opened is the current box. Taps and advert rewards go through the
 * fixture, so the pop-up, the strip, the requests and the backend's points are checked together.
 */
using System.Numerics;
using CrossPromotion;
using CrossPromotion.Core;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Content.CrossPromotionUi.PointsCentre;
using Game.Content;
using Sandbox.CrossPromotion;

namespace Game.Tests.CrossPromotion;

public sealed class BoxStripTests
{
    /// <summary>
    /// Tint expected on the icon of a box already opened; the others must be plain white.
    /// </summary>
    private static readonly Color Grey = new(0.4f, 0.4f, 0.4f, 1f);

    // Five boxes of 10..50 points, each needing 3 levels and then 2 adverts.
    private static void Seed(CrossPromotionBackend backend)
    {
        backend.BoxNeedGameTimes = 3;
        backend.BoxNeedAdTimes = 2;
        backend.BoxIntegrals = [10, 20, 30, 40, 50];
    }

    /// <summary>
    /// The slider gives an opened box a fifth, and the current box adds its share of levels: 2
    /// opened and 1 of 3 levels is 0.4 + 0.333 / 5, about 0.467. With all 3 levels played it stands
    /// at 3/5 whether 0 or 1 adverts are watched. With all 5 opened there is no current box, hence
    /// the null count.
    /// </summary>
    public static TheoryData<int, int, int, string?, bool, float> Stages => new()
    {
        // opened, levels, adverts -> the current box's count, whether it is lit, the slider
        { 2, 1, 0, "1/3", false, 2 / 5f + 1 / 3f / 5 },
        { 2, 3, 0, "0/2", true, 3 / 5f },
        { 2, 3, 1, "1/2", true, 3 / 5f },
        { 5, 0, 0, null, false, 1 },
    };

    [Theory, MemberData(nameof(Stages))]
    public async Task The_strip_shows_each_box_stage(int opened, int levels, int adverts, string? count, bool lit, float slider)
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        // The account must be filled in before the strip is shown, since the strip's own fetch is
        // what carries these numbers to it.
        var account = f.Backend.AccountOf(CrossPromotionCore.Instance.Uid);
        (account.OpenBoxTimes, account.GameTimes, account.AdTimes) = (opened, levels, adverts);

        var strip = ShowStrip(f);
        f.StepUntil(() => strip.currentInfo != null, "the box progress");

        var boxes = strip.GetComponentsInChildren<NetProfit_UserBox>();
        // When opened is 5, no index equals it, so the loop then demands that no box is lit and no
        // count is visible.
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            var done = i < opened;
            Assert.Equal(done, box.gotMark!.activeSelf);
            Assert.Equal(done ? Grey : Color.white, box.mainIcon!.color);
            Assert.Equal(!done, box.button!.interactable);
            Assert.Equal(i == opened && lit, box.unlockLightBG!.activeSelf);
            Assert.Equal(i == opened, box.progressTextContainer!.activeSelf);
            if (i == opened) Assert.Equal(count, box.progressText!.text);
        }
        // With five opened there is no boxes[5] to look at. Otherwise the icon names the stage:
        // under 3 levels it is the level icon, from 3 on the advert icon.
        if (opened < boxes.Length)
            Assert.Same(levels < 3 ? strip.levelUnlockIcon : strip.adIcon, boxes[opened].progressIcon!.sprite);
        Assert.Equal(slider, strip.progressSlider!.value, 4);
    }

    [Fact]
    public async Task A_later_box_points_at_what_the_current_one_still_needs()
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        var account = f.Backend.AccountOf(CrossPromotionCore.Instance.Uid);
        (account.OpenBoxTimes, account.GameTimes) = (1, 3);
        var strip = ShowStrip(f);
        f.StepUntil(() => strip.currentInfo != null, "the box progress");
        var boxes = strip.GetComponentsInChildren<NetProfit_UserBox>();

        // Box 1 is the current one, so index 3 is a box whose turn has not come.
        f.Tap(boxes[3].button!);

        // The 3 levels are already played, so the hint asks for 2 adverts with 0 watched so far,
        // and no pop-up opens.
        Assert.True(f.Log.Contains("[NetProfit_MainProgress] 请观看广告至 2 次（当前 0 次）"));
        Assert.Null(EngineObject.FindObjectOfType<NetProfitMessagePanel>());
        // The reaction is looked for on the current box, not on the tapped one: three frames after
        // the tap its count is no longer at scale one.
        Assert.NotEqual(Vector3.One, boxes[1].progressTextContainer!.transform.localScale);
    }

    [Fact]
    public async Task Watching_the_box_adverts_reports_each_once_then_shows_the_reward()
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        var account = f.Backend.AccountOf(CrossPromotionCore.Instance.Uid);
        (account.OpenBoxTimes, account.GameTimes) = (2, 3);
        var strip = ShowStrip(f);
        f.StepUntil(() => strip.currentInfo != null, "the box progress");
        // Two boxes are opened, so index 2 is the current one, worth 30 points.
        var box = strip.GetComponentsInChildren<NetProfit_UserBox>()[2];

        f.Tap(box.button!);
        var popup = EngineObject.FindObjectOfType<NetProfitMessagePanel>()!;
        var advertButton = AdvertButton(popup);
        Assert.Equal(NetProfitMessagePanel.ShowType.AdWatchConfirm, popup.currentType);
        Assert.Equal("30", RewardCount(popup));
        Assert.Equal("0/2", AdvertCount(popup));

        // The second tap comes before the advert is answered and must not ask for another one; the
        // button is disabled meanwhile.
        f.Tap(advertButton);
        f.Tap(advertButton);
        Assert.Single(f.PendingAdverts);
        Assert.False(advertButton.interactable);
        f.WatchAdverts();
        // The count changes only after the report has crossed the loopback, so frames are stepped
        // until it does.
        f.StepUntil(() => AdvertCount(popup) == "1/2", "the first advert's count");
        Assert.Single(f.RequestsTo("userBox/ad", "POST"));
        Assert.Equal("1/2", box.progressText!.text);
        Assert.True(advertButton.interactable);

        // This is the second of the 2 adverts needed, so its report also opens the box and turns
        // the same pop-up into the reward view.
        f.Tap(advertButton);
        f.WatchAdverts();
        f.StepUntil(() => popup.currentType == NetProfitMessagePanel.ShowType.AdRewardGet, "the reward view");
        Assert.Equal(2, f.RequestsTo("userBox/ad", "POST").Count);
        Assert.Equal("30", RewardCount(popup));
        Assert.True(box.gotMark!.activeSelf);
        // The next box becomes current and starts from no levels, out of 3.
        Assert.Equal("0/3", strip.GetComponentsInChildren<NetProfit_UserBox>()[3].progressText!.text);
        // The 100 starting points plus the box's 30, compared in the client's copy and in the
        // backend's account.
        Assert.Equal(130, CrossPromotionCore.Instance.UserData!.integral);
        Assert.Equal(130, f.Backend.AccountOf(CrossPromotionCore.Instance.Uid).Points);

        f.Tap(popup.okButton!);
        f.Settle(2);
        Assert.False(popup.IsAlive());
    }

    /// <summary>
    /// Show returns the live copy of the built canvas, so the strip has to be looked up in that
    /// copy and not in the tree the callback built.
    /// </summary>
    private static NetProfit_MainProgress ShowStrip(PointsFixture f)
    {
        var canvas = f.Show(root => BoxStripTemplate.Build(GamePalette.Ui.Place(root, "BoxProgress", new Vector2(60, 300), new Vector2(960, 300))));
        return canvas.GetComponentInChildren<NetProfit_MainProgress>()!;
    }

    private static Button AdvertButton(NetProfitMessagePanel popup) =>
        popup.okButton!.transform.Find("AdWatchButton")!.gameObject.GetComponent<Button>()!;

    private static string AdvertCount(NetProfitMessagePanel popup) =>
        popup.okButton!.transform.Find("AdWatchButton/AdWatchedTimes")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Null stands for a hidden reward, which keeps it apart from a reward whose text is merely
    /// empty.
    /// </summary>
    private static string? RewardCount(NetProfitMessagePanel popup) =>
        popup.rewardItem!.activeSelf ? popup.rewardItem.transform.Find("RewardCount")!.gameObject.GetComponent<Text>()!.text : null;
}
