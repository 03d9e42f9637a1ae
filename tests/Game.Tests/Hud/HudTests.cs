/*
 * Plays the HUD and win panel through real frames, button taps and simulated advert rewards. Each
 * test owns a HudFixture, whose callback sets the player's data before the runner scene comes up,
 * and whose skins unlock at known levels. The win panel tests set the level's score first, open
 * the panel and then step time to the moment a button should appear. A reward is delivered by hand
 * through AdsLogic, so a test decides how late it arrives and which scene is live by then.
 */
using Game.Content;
using Platform;
using SDPackage;

namespace Game.Tests.Hud;

/// <summary>The HUD and the win panel in a running game: counters, the panel's timeline, the rewarded multiplier and the ways out.</summary>
public sealed class HudTests
{
    [Fact]
    public void A_new_player_sees_no_box_counters_and_a_closed_coffee_shop()
    {
        using var hud = new HudFixture();

        Assert.False(hud.Ui.Box1.activeSelf);
        Assert.False(hud.Ui.Box2.activeSelf);
        Assert.True(hud.Ui.unlockBtn.activeSelf);
        Assert.False(hud.Ui.coffeeBtn.activeSelf);
        Assert.False(hud.Ui.outsceneFlag);
    }

    [Fact]
    public void After_the_third_level_the_coffee_shop_is_open_and_the_counters_show_money_and_boxes()
    {
        using var hud = new HudFixture(data => (data.levelNum, data.money, data.box) = (3, 12500, 25));
        hud.Run.levelScore = 40;
        hud.Step();

        Assert.True(hud.Ui.outsceneFlag);
        Assert.False(hud.Ui.unlockBtn.activeSelf);
        Assert.True(hud.Ui.coffeeBtn.activeSelf);
        Assert.True(hud.Ui.Box1.activeSelf);
        // The counters add the unbanked level score to the saved money: 12500 + 40, with a
        // thousands separator.
        Assert.Equal(("12,540", "12,540"), (hud.Ui.PointsUI.text, hud.Ui.PointsUI2.text));
        Assert.Equal(("25", "25", "25 / 20"), (hud.Ui.BoxUI.text, hud.Ui.BoxUI2.text, hud.Ui.CoffeeText.text));
        // the slider is given 1.25 and its range keeps it full
        Assert.Equal(1f, hud.Ui.slider.value);
    }

    [Fact]
    public void The_play_button_hides_the_menu_and_reports_the_level_start()
    {
        using var hud = new HudFixture(data => data.levelNum = 4);
        var play = HudFixture.ButtonNamed(hud.Ui.gameObject, "Play");

        hud.Tap(play);

        Assert.False(play.gameObject.activeInHierarchy);
        var start = PlatformServices.Current.Calls.Find("GameAnalytics.NewProgressionEvent");
        // The report carries the level index as stored, 4, not a number counted from one.
        Assert.Equal(["Start", "Level_4"], Assert.Single(start).Args);
    }

    [Fact]
    public void The_win_panel_offers_the_rewarded_button_after_half_a_second_and_the_plain_one_two_seconds_later()
    {
        // No skin of the fixture unlocks at level 1, so the lock panel stays closed and does not
        // hold back the win buttons.
        using var hud = new HudFixture(data => data.levelNum = 1);
        hud.Run.levelScore = 120;

        hud.Ui.ShowWinPanel();
        hud.Step();
        Assert.True(hud.Ui.winPanel.activeSelf);
        Assert.Equal("+120", hud.Ui.getPoint.text);
        // The checks sit on both sides of each limit. At about 0.5 s the rewarded button is still
        // hidden and at 0.6 s it is shown; the plain one is hidden at 2.5 s and shown at 2.6 s.
        hud.StepSeconds(0.5f);
        Assert.False(hud.Ui.winBtnAds.gameObject.activeSelf);
        hud.StepSeconds(0.1f);
        Assert.True(hud.Ui.winBtnAds.gameObject.activeSelf);
        hud.StepSeconds(1.9f);
        Assert.False(hud.Ui.winBtnNormal.gameObject.activeSelf);
        hud.StepSeconds(0.1f);
        Assert.True(hud.Ui.winBtnNormal.gameObject.activeSelf);
        Assert.False(hud.Ui.lockPanel.activeSelf);
    }

    [Fact]
    public void The_multiplier_paid_is_the_one_tapped_however_late_the_reward_arrives()
    {
        using var hud = new HudFixture(data => (data.levelNum, data.money) = (1, 1000));
        hud.Run.levelScore = 120;
        hud.Ui.ShowWinPanel();
        // tapped as the arrow passes the middle of the x5 zone: the tap lands two frames later, still inside it
        hud.StepUntil(() => hud.Ui.winBtnAds.gameObject.activeSelf && MathF.Abs(hud.Ui.runner.arrow.localPosition.X) < 10);
        Assert.Equal("+600", hud.Ui.runner.TotalCoin.text);

        hud.Tap(hud.Ui.winBtnAds);
        // The arrow would have time to leave the x5 zone in this second, so the unchanged label
        // shows that the tap fixed the multiplier.
        hud.StepSeconds(1f);
        Assert.Equal("+600", hud.Ui.runner.TotalCoin.text);
        AdsLogic.SendReward();
        // The runner scene leads back to itself here, so its name alone cannot show that the
        // reload happened. A zero score and a closed win panel mark the new level.
        hud.StepUntil(() => hud.ActiveScene == GameContent.RunnerScene && UIManager.Instance != null && hud.Run.levelScore == 0 && hud.Ui.winPanel.activeSelf == false);

        // The score of 120 is paid once as won and 480 more by the advert, together 120 * 5 = 600.
        Assert.Equal(1000 + 120 + 480, hud.Data.money);
        Assert.True(File.Exists(hud.Game.SavePath));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_runner_was_left_does_nothing()
    {
        using var hud = new HudFixture(data => (data.levelNum, data.money) = (1, 1000));
        hud.Run.levelScore = 120;
        hud.Ui.ShowWinPanel();
        hud.StepSeconds(0.6f);
        hud.Tap(hud.Ui.winBtnAds);
        // Leaves the runner while the reward is still pending, so it arrives with the HUD's scene
        // gone.
        hud.Ui.LoadShop();
        hud.StepUntil(() => hud.ActiveScene == GameContent.ShopScene);

        AdsLogic.SendReward();
        hud.Step(5);

        Assert.Equal(GameContent.ShopScene, hud.ActiveScene);
        // Neither the bonus nor the level's own 120 is banked.
        Assert.Equal(1000, hud.Data.money);
        Assert.DoesNotContain(hud.Game.Log.Lines, l => l.Level == Engine.Diagnostics.LogLevel.Error);
    }

    [Fact]
    public void A_skin_reached_at_this_level_is_previewed_and_unlocked_for_a_rewarded_advert()
    {
        using var hud = new HudFixture(data => data.levelNum = 2);
        // Starts at -1, an index no skin has, so the check below also fails if the event is never
        // raised.
        var previewed = -1;
        EventHandle.updateBuckSkin += () => previewed = hud.Buck.curBuckIndex;

        hud.Ui.ShowWinPanel();
        hud.StepSeconds(0.1f);
        Assert.True(hud.Ui.lockPanel.activeSelf);
        // During the event the index was 1, the cup unlocked at level 2, but it is back at 0
        // afterwards: a preview does not change the player's choice.
        Assert.Equal((1, 0), (previewed, hud.Buck.curBuckIndex));
        hud.StepSeconds(0.5f);
        hud.Tap(hud.Ui.lockBtnAds);
        Assert.False(hud.Ui.lockPanel.activeSelf);
        Assert.False(hud.Ui.winBtnNormal.gameObject.activeSelf);

        AdsLogic.SendReward();
        hud.Step(2);

        Assert.Equal(1, hud.Buck.curBuckIndex);
        // The former cup drops from Selected to Use, which leaves the new one as the selected cup.
        Assert.Equal(ShopItemState.Use, hud.Shop.buckItemList[0].shopItemState);
        Assert.Equal(ShopItemState.Selected, hud.Shop.buckItemList[1].shopItemState);
        // The half-second wait for the win button starts again once the offer is settled: hidden
        // two frames after the reward, shown 0.55 s later.
        Assert.False(hud.Ui.winBtnAds.gameObject.activeSelf);
        hud.StepSeconds(0.55f);
        Assert.True(hud.Ui.winBtnAds.gameObject.activeSelf);
    }

    [Fact]
    public void The_third_win_commits_the_money_and_opens_the_coffee_shop_whose_back_button_returns()
    {
        // Four boxes are fewer than the 20 that later levels need, so it is the third level itself
        // that opens the coffee shop.
        using var hud = new HudFixture(data => (data.levelNum, data.money, data.box) = (3, 500, 4));
        hud.Run.levelScore = 80;
        hud.Ui.ShowWinPanel();
        hud.StepSeconds(2.6f);
        // the third level also reaches a recipe and a hand: their offer comes first
        hud.Tap(hud.Ui.lockBtnNormal);
        // More than 2.5 s have passed since the panel opened, yet the plain button is hidden,
        // because its delay counts from the moment the offer is declined.
        Assert.False(hud.Ui.winBtnNormal.gameObject.activeSelf);
        hud.StepSeconds(2.6f);

        hud.Tap(hud.Ui.winBtnNormal);
        hud.StepUntil(() => hud.ActiveScene == GameContent.CoffeeShopScene);
        Assert.Equal(580, hud.Data.money);
        // Reads the save back, so the money must be stored and not just held in memory.
        Assert.Equal(580, SaveManager.instance!.LoadGame()!.money);

        hud.Tap(HudFixture.ButtonNamed(Engine.Core.GameObject.Find(GameContent.CoffeeShopScene)!, "Back"));
        hud.StepUntil(() => UIManager.Instance != null);
        Assert.Equal(GameContent.RunnerScene, hud.ActiveScene);
    }
}
