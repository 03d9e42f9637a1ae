/*
 * Checks the points centre's pop-up on its own, opened directly through Show without a shop or box
 * strip behind it. The mode decides which parts are visible and what the button does, and Switch
 * changes the mode of a pop-up that is already open. The tests compare the visible parts, then tap
 * through the fixture and see whether the pop-up closed, ran onConfirm or asked for an advert.
 */
using CrossPromotion;
using Engine.Core;
using Engine.UI;
using ShowType = CrossPromotion.NetProfitMessagePanel.ShowType;

namespace Game.Tests.CrossPromotion;

public sealed class MessagePanelTests
{
    // mode, shown: purchase text, rules, out-of-stock notice, "OkText", advert button; the OK button closes (or confirms)
    public static TheoryData<ShowType, bool, bool, bool, bool, bool, bool> Modes => new()
    {
        { ShowType.BuyConfirm, true, false, false, true, false, false },
        { ShowType.AdWatchConfirm, false, false, false, false, true, false },
        { ShowType.RuleDescription, false, true, false, true, false, false },
        { ShowType.NonProductInfo, false, false, true, true, false, true },
        { ShowType.BuyResult, true, false, false, true, false, true },
    };

    [Theory, MemberData(nameof(Modes))]
    public async Task Each_mode_shows_its_parts_and_binds_its_button(ShowType mode, bool purchase, bool rules, bool notice, bool okText,
        bool advert, bool okCloses)
    {
        await using var f = await PointsFixture.StartAsync();
        var confirmed = 0;
        var popup = NetProfitMessagePanel.Show(mode, new NetProfitMessagePanel.Options
        {
            rewardCoins = 40, adWatchedTimes = 1, adNeedTimes = 3, onConfirm = () => confirmed++,
        })!;
        // The pop-up needs a few frames before its button can be hit by a tap at its laid-out
        // place.
        f.Settle(2);

        Assert.Equal((purchase, rules, notice), (popup.buyConfirmTxt!.activeSelf, popup.ruleDescription!.activeSelf, popup.nonProductInfo!.gameObject.activeSelf));
        Assert.True(popup.okButton!.gameObject.activeSelf);
        Assert.Equal(okText, popup.okButton.transform.Find("OkText")!.gameObject.activeSelf);
        Assert.Equal(advert, popup.okButton.transform.Find("AdWatchButton")!.gameObject.activeSelf);
        Assert.True(popup.rewardItem!.activeSelf);
        Assert.Equal("40", popup.rewardItem.transform.Find("RewardCount")!.gameObject.GetComponent<Text>()!.text);
        if (advert) Assert.Equal("1/3", popup.okButton.transform.Find("AdWatchButton/AdWatchedTimes")!.gameObject.GetComponent<Text>()!.text);

        // In the advert mode the button to press is a child of the OK button, so the tap goes to
        // that child.
        f.Tap(advert ? popup.okButton.transform.Find("AdWatchButton")!.gameObject.GetComponent<Button>()! : popup.okButton);
        Assert.Equal(okCloses, !popup.IsAlive());
        // Only the purchase and rules modes run onConfirm, and they leave the pop-up open; the
        // notice and the result close it without confirming.
        Assert.Equal(mode is ShowType.BuyConfirm or ShowType.RuleDescription ? 1 : 0, confirmed);
        // The advert press hands one request to the fixture, which stays pending because nothing
        // here answers it.
        Assert.Equal(advert ? 1 : 0, f.PendingAdverts.Count);
    }

    [Fact]
    public async Task The_reward_view_closes_and_a_count_with_nothing_needed_is_one_number()
    {
        await using var f = await PointsFixture.StartAsync();
        // Zero reward coins hide the reward item, which is checked below.
        var popup = NetProfitMessagePanel.Show(ShowType.AdWatchConfirm, new NetProfitMessagePanel.Options { rewardCoins = 0, adNeedTimes = 2 })!;
        var count = popup.okButton!.transform.Find("AdWatchButton/AdWatchedTimes")!.gameObject.GetComponent<Text>()!;

        // A need of 0 drops the second half of the text: 3 of 0 reads "3", where 1 of 3 reads
        // "1/3".
        popup.UpdateAdWatchTimes(3, 0);
        Assert.Equal("3", count.text);
        Assert.False(popup.rewardItem!.activeSelf);

        // The same pop-up is reused, so the switch has to hide the advert button and bring back
        // the OK text.
        popup.Switch(ShowType.AdRewardGet, null);
        popup.SetBuyResultMessage(global::CrossPromotion.UI.ProductItem.SuccessMessage);
        f.Settle(2);
        Assert.True(popup.okButton.transform.Find("OkText")!.gameObject.activeSelf);
        Assert.False(popup.okButton.transform.Find("AdWatchButton")!.gameObject.activeSelf);
        // The text is searched among inactive children as well, so this checks what was written
        // and not whether it can be seen.
        Assert.Equal("Successful redemption", popup.buyConfirmTxt!.GetComponentInChildren<Text>(true)!.text);

        f.Tap(popup.okButton);
        Assert.False(popup.IsAlive());
    }
}
