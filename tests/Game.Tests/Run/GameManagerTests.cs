/*
 * Drives one GameManager in an otherwise bare scene and checks what it writes into the shared save
 * data. The constructor hands it the data while the scene is built; the first step then starts the
 * run, so a test steps once before it sets amounts. Points go from carried to earned through
 * AddPoints and SellPoints, other sources add money in their own ways, and CheckData commits the
 * level. The two helpers at the end copy how rewards from outside reach the same fields.
 */
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Run;

/// <summary>The run's money: what each source adds during a level, and what the commit makes of it.</summary>
public sealed class GameManagerTests : IDisposable
{
    private readonly GameFixture _game = new();
    /// <summary>
    /// The manager works on this very object, so tests read results from it directly. Its values
    /// are the base of the expected numbers: 1000 money, best score 40, 5 boxes.
    /// </summary>
    private readonly GeneralGameData _data = new() { money = 1000, maxRank = 40, box = 5 };

    public GameManagerTests() => _game.StartScene(_ => new GameObject("Run").AddComponent<GameManager>().generalGameData = _data);

    public void Dispose() => _game.Dispose();

    private static GameManager Run => GameManager.Instance ?? throw new InvalidOperationException("no game manager");

    [Fact]
    public void A_run_starts_from_the_money_and_the_best_score()
    {
        // Set before the first step to show that starting the run clears it; a value another test
        // wrote this early would be lost in the same way.
        Run.totalCupPoint = 9;
        _game.Step();

        Assert.Equal((0, 0, 0, 1000, 40), (Run.totalCupPoint, Run.levelScore, Run.rewardAddedToTotal, Run.totalScore, Run.maxScore));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 4)]
    [InlineData(99, 4)]
    [InlineData(149, 6)]
    [InlineData(150, 8)]
    public void Boxes_are_two_for_every_fifty_earned_plus_two(int levelScore, int boxes)
    {
        _game.Step();
        Run.levelScore = levelScore;

        // Whole fifties count twice and two come on top: 149 holds two fifties, so 2 * 2 + 2 = 6,
        // and 150 holds three, giving 8. They are added to the 5 boxes already owned.
        Run.CheckBox();

        Assert.Equal(5 + boxes, _data.box);
    }

    // sold, bonus, icon reward, currency grant, cross-promotion reward, multiplier extra -> money after the commit
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0, 1000)]
    [InlineData(120, 30, 0, 0, 0, 0, 1150)]
    [InlineData(120, 30, 100, 0, 0, 0, 1250)]
    [InlineData(100, 0, 0, 50, 0, 0, 1150)]
    [InlineData(100, 0, 0, 0, 70, 0, 1170)]
    [InlineData(100, 0, 0, 0, 70, 340, 1510)]
    [InlineData(100, 20, 100, 50, 70, 340, 1680)]
    public void The_commit_counts_every_source_once(int sold, int bonus, int iconReward, int grant, int crossPromotion, int multiplierExtra, int money)
    {
        _game.Step();
        Run.AddPoints(sold + bonus, Run.gameObject);
        Run.SellPoints(sold);
        Run.SellPoints(bonus);
        Run.AddMoney(iconReward);
        Grant(grant);
        CreditCrossPromotion(crossPromotion);
        // The multiplier's extra goes into the run total only, so the commit has to carry it into
        // the saved money. In the last row 1000 + 100 + 20 + 100 + 50 + 70 + 340 gives 1680.
        Run.totalScore += multiplierExtra;

        Run.CheckData();

        Assert.Equal(money, _data.money);
        Assert.Equal(money, Run.totalScore);
        Assert.Equal((0, 40), (Run.totalCupPoint, _data.maxRank));
    }

    [Fact]
    public void A_second_commit_of_the_same_level_changes_nothing()
    {
        _game.Step();
        Run.AddMoney(200);
        CreditCrossPromotion(70);

        Run.CheckData();
        Run.CheckData();
        // Even with the level's score cleared, a further commit must neither add nor take back:
        // 1000 + 200 + 70 stays 1270.
        Run.levelScore = 0;
        Run.CheckData();

        Assert.Equal(1270, _data.money);
    }

    [Fact]
    public void Points_of_carried_cups_go_up_down_and_into_the_earnings()
    {
        _game.Step();
        Run.AddPoints(10, Run.gameObject);
        Run.AddPoints(5, Run.gameObject);
        Run.SubPoints(3);
        Run.SellPoints(12);

        Assert.Equal((0, 12), (Run.totalCupPoint, Run.levelScore));
    }

    [Fact]
    public void An_effect_appears_above_the_point_and_is_put_away_after_its_time()
    {
        var smoke = _game.World.Templates.Build(() => new GameObject("Smoke"));
        _game.Step();
        Run.smoke = smoke;

        Run.PlaySmokeParticle(1f, 2f, 3f);
        var effect = GameObject.Find("Smoke(Clone)");

        Assert.NotNull(effect);
        Assert.Equal(new System.Numerics.Vector3(1f, 3.5f, 3f), effect.transform.position);
        // The copy is still shown at 0.9 s and hidden at 1.1 s, which brackets a life of one
        // second.
        _game.Host.StepSeconds(0.9f);
        Assert.True(effect.activeInHierarchy);
        _game.Host.StepSeconds(0.2f);
        Assert.False(effect.activeInHierarchy);
    }

    // As the ad layer's currency grant does: straight into the money and the run total.
    private void Grant(int amount)
    {
        _data.money += amount;
        // Unlike the cross-promotion credit, this leaves levelScore and rewardAddedToTotal alone.
        Run.totalScore += amount;
    }

    // As the cross-promotion reward does in the runner: counted in the earnings and the total at once.
    private void CreditCrossPromotion(int amount)
    {
        _data.money += amount;
        Run.levelScore += amount;
        Run.totalScore += amount;
        // Marks how much of levelScore is already in the total, so that the commit can leave it
        // out: with 100 sold and 70 credited the money ends at 1170, not 1240.
        Run.rewardAddedToTotal += amount;
    }
}
