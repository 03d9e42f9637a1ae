namespace Game.Tests.Hud;

/// <summary>The win panel's rules that need no scene: the multiplier zones, where a won level leads, and the skin progress.</summary>
public sealed class WinPanelRulesTests
{
    [Theory]
    [InlineData(-150f, 2, false)]
    [InlineData(-90f, 2, false)]
    [InlineData(-89.99f, 3, false)]
    [InlineData(-30f, 3, false)]
    [InlineData(-29.99f, 5, true)]
    [InlineData(0f, 5, true)]
    [InlineData(10f, 5, true)]
    [InlineData(29.99f, 5, true)]
    [InlineData(30f, 3, false)]
    [InlineData(89.99f, 3, false)]
    [InlineData(90f, 2, false)]
    [InlineData(150f, 2, false)]
    public void The_arrow_position_picks_the_multiplier(float x, int multiplier, bool inX5)
    {
        Assert.Equal(multiplier, global::Runner.MultiplierAt(x));
        Assert.Equal(inX5, global::Runner.InX5Zone(x));
    }

    [Theory]
    [InlineData(1, 0, false, NextScene.Runner)]
    [InlineData(2, 25, false, NextScene.Runner)]
    [InlineData(3, 0, false, NextScene.CoffeeShop)]
    [InlineData(3, 0, true, NextScene.CoffeeShop)]
    [InlineData(4, 19, true, NextScene.Runner)]
    [InlineData(4, 20, true, NextScene.CoffeeShop)]
    [InlineData(4, 20, false, NextScene.Runner)]
    [InlineData(9, 45, true, NextScene.CoffeeShop)]
    public void A_won_level_leads_to_the_coffee_shop_or_the_next_level(int levelNum, int box, bool coffeeShopOpen, int scene) =>
        Assert.Equal(scene, NextScene.AfterWin(levelNum, box, coffeeShopOpen));

    public static TheoryData<int[], int, int, float> Progress => new()
    {
        { [0, 3, 6], 4, 2, 1f / 3 },
        { [0, 3, 6], 3, 1, 1f },
        { [0, 3, 6], 1, 1, 1f / 3 },
        { [0, 3, 6], 6, 2, 1f },
        // every skin is behind the player: the first skin, empty
        { [0, 3, 6], 7, 0, 0f },
        // two skins at the same level count: full, never a division by zero
        { [0, 3, 3, 6], 3, 1, 1f },
        { [0, 0, 4], 0, 1, 1f },
        // no next skin at all
        { [0], 2, 0, 0f },
        { [], 2, 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void Skin_progress_runs_from_the_last_skin_to_the_next(int[] lockLevels, int levelNum, int index, float progress)
    {
        var cups = Array.ConvertAll(lockLevels, level => new ShopItem { lockLevel = level });

        var (shownIndex, shownProgress) = SkinProgress.Of(cups, levelNum);

        Assert.Equal(index, shownIndex);
        Assert.Equal(progress, shownProgress, 5);
        Assert.True(float.IsFinite(shownProgress));
    }
}
