/*
 * Checks what the game does with rewards handed over by a promotion claim. The fixture raises
 * OnGetReward by hand, standing in for the panel, and the tests follow the amount through the
 * money, the run's scores, the points display and the save. The subscription belongs to the runner
 * scene, so in the other scenes there is nobody to credit it.
 */
using Engine.Diagnostics;
using Game.Content;

namespace Game.Tests.CrossPromotion;

public sealed class RunnerRewardTests
{
    /// <summary>
    /// In the second row only Cash 5 and Gold 7 count, giving 12. In the last, Coin 2.5 is skipped
    /// with a warning, while Cash still parses despite the space before its 7.
    /// </summary>
    [Theory]
    [InlineData("GiftBox:10,Coin:25", 25)]
    [InlineData("Cash:5,Heart:9,Gold:7,Energy:3,Extra:11", 12)]
    [InlineData("Coin:lots,Gold:40", 40)]
    [InlineData("Coin:2.5,Cash: 7", 7)]
    public async Task The_runner_credits_coin_cash_and_gold_and_skips_an_amount_that_is_not_a_whole_number(string rewards, int credited)
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);

        f.Core.OnGetReward!(PromotionFixture.Rewards(rewards));

        Assert.Equal(100 + credited, f.Data.money);
        Assert.Equal((credited, credited, 100 + credited), (f.Run.levelScore, f.Run.rewardAddedToTotal, f.Run.totalScore));
        Assert.Equal(100 + credited, f.Saved().money);
        Assert.Equal(rewards.Contains("lots") || rewards.Contains("2.5"),
            f.Game.Log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("is not a whole number")));
    }

    [Fact]
    public async Task A_reward_during_a_level_shows_twice_until_the_commit_counts_it_once()
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);
        var boxes = f.Data.box;

        f.Core.OnGetReward!(PromotionFixture.Rewards("Coin:50"));
        f.Run.AddMoney(30);
        f.Game.Step();

        // The reward has raised the money to 150 and the level score is 50 + 30 = 80, so the
        // display's 230 holds the 50 twice. The commit below leaves 100 + 50 + 30 = 180.
        Assert.Equal("230", UIManager.Instance!.PointsUI.text);
        f.Run.CheckBox();
        f.Run.CheckData();
        SaveManager.instance!.saveData();
        Assert.Equal(180, f.Data.money);
        Assert.Equal(180, f.Saved().money);
        // Integer division: 80 / 50 is 1, so the level adds 1 * 2 + 2 = 4 boxes.
        Assert.Equal(boxes + 80 / 50 * 2 + 2, f.Data.box);
    }

    [Theory]
    [InlineData(GameContent.CoffeeShopScene)]
    [InlineData(GameContent.ShopScene)]
    public async Task A_claim_outside_the_runner_credits_nothing(string scene)
    {
        await using var f = await PromotionFixture.StartAsync(money: 100);
        f.LoadScene(scene);
        // Read after the scene has loaded, so the comparison covers the claim alone.
        var money = f.Data.money;

        f.Core.OnGetReward?.Invoke(PromotionFixture.Rewards("Coin:50"));

        Assert.Null(f.Core.OnGetReward);
        Assert.Equal(money, f.Data.money);
    }
}
