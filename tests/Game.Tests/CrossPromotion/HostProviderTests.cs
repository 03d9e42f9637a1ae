/*
 * Checks the game's side of AdBridge, through which the promotion module grants currency and asks
 * for rewarded adverts. The game is started in full, so the calls pass through the callbacks it
 * registered itself and end in its data, its save file or the caller's action.
 */
using CrossPromotion;
using Game.Content;
using SDPackage;

namespace Game.Tests.CrossPromotion;

public sealed class HostProviderTests
{
    [Theory]
    [InlineData(GameContent.RunnerScene)]
    [InlineData(GameContent.CoffeeShopScene)]
    [InlineData(GameContent.ShopScene)]
    public async Task A_currency_grant_lands_in_the_money_and_the_save_in_every_scene(string scene)
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);
        if (scene != GameContent.RunnerScene) f.LoadScene(scene);
        var money = f.Data.money;
        // Null where no runner is live; null + 50 is null too, so the later comparison then holds
        // without a score.
        var total = GameManager.Instance?.totalScore;

        AdBridge.AddDiamonds(50);

        Assert.Equal(money + 50, f.Data.money);
        Assert.Equal(money + 50, f.Saved().money);
        Assert.Equal(total + 50, GameManager.Instance?.totalScore);
        // The grant raises the total but must not count as score earned in the current level.
        if (scene == GameContent.RunnerScene) Assert.Equal(0, f.Run.levelScore);
        Assert.True(f.Game.Log.Contains("[AdBridge] 添加金币(原名加钻石): 50"));
    }

    [Fact]
    public async Task A_rewarded_advert_for_the_module_runs_its_success_action_once_it_is_earned()
    {
        await using var f = await PromotionFixture.StartAsync();
        var earned = 0;

        AdBridge.RequestRewardAd(() => earned++);
        // A frame without a reward shows that asking for the advert alone does not pay.
        f.Game.Step();
        Assert.Equal(0, earned);
        AdsLogic.SendReward();
        f.Game.Step(2);

        Assert.Equal(1, earned);
        Assert.True(f.Game.Log.Contains("[AdBridge] 请求显示激励广告"));
        Assert.True(f.Game.Log.Contains("[AdBridge] 激励广告观看成功，调用回调"));
        Assert.True(f.Game.Log.Contains("[AdBridge] CrossPromotion AdBridge 配置成功"));
    }
}
