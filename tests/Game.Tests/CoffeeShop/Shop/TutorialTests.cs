/*
 * Follows a new player's guided visit from entering the shop to the end of the tutorial. Entering
 * with no unlocks stored starts the guide; the tests then pay for the machine and the first table
 * by standing on their pads, and call the last two guide steps on the manager directly. After each
 * step the hint text, the arrow's static target and the hidden objects must move on together.
 */
using System.Globalization;
using Engine.Core;
using Engine.UI;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>The first visit's tutorial, led by the station unlocks and the chain's serving steps.</summary>
[Collection(ChainShop.Collection)]
public sealed class TutorialTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public TutorialTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, 900)]
    [InlineData(899, 900)]
    [InlineData(1200, 1200)]
    public void A_first_visit_raises_money_to_the_floor_and_hides_the_rest_of_the_shop(int money, int expected)
    {
        // The money is set before the scene is built because entering is what raises it. Anything
        // under 900 becomes 900, and 1200 is left alone.
        _shop.Enter(() => _shop.Data.money = money);
        var manager = _shop.Manager;

        Assert.Equal(expected, _shop.Data.money);
        Assert.Equal(expected.ToString(CultureInfo.CurrentCulture), manager.money!.text);
        Assert.All(manager.guidelist, hidden => Assert.False(hidden.activeSelf));
        Assert.True(manager.coffeeShopArrow!.activeSelf);
        Assert.True(manager.UITutorial!.activeSelf);
        Assert.False(manager.tipBox!.activeSelf);
        Assert.False(manager.characterUpgrade!.activeSelf);
        Assert.Same(manager.coffeeShopArrow.transform, GuideArrow.target);
    }

    [Fact]
    public void Unlocking_the_machine_and_the_first_table_then_serving_walks_the_five_steps()
    {
        // Nothing is shaped here, so the visit begins with the floor of 900: 300 for the machine
        // and 400 for the table leave 200.
        _shop.Enter();
        var manager = _shop.Manager;
        var text = manager.UITutorial!.transform.GetChild(1).GetComponent<Text>()!;

        _shop.StandOn("Unlock CoffeeShop");
        // The payment takes 0.75 s, so the purchase is complete at about 1.75 s, inside the two
        // seconds.
        _shop.Host.StepSeconds(2f); // one second of fill, then 300 at 400 a second
        Assert.True(_shop.Unlocks.item[0].Unlock);
        Assert.Equal(600, _shop.Data.money);
        Assert.Equal("Unlock Table", text.text);
        Assert.True(manager.guidelist[0].activeSelf);
        Assert.Same(manager.tableArrow!.transform, GuideArrow.target);

        _shop.StepOff();
        // The steps let the first pad see the avatar leave before it appears on the next one.
        _shop.Host.Step(2);
        _shop.StandOn("Unlock Table1");
        // One second of fill and one for 400 at the same rate fit into three.
        _shop.Host.StepSeconds(3f);
        Assert.True(_shop.Unlocks.item[1].Unlock);
        Assert.Equal(200, _shop.Data.money);
        Assert.False(manager.guidelist[0].activeSelf); // the paid pad makes way for its table
        Assert.True(GameObject.Find("Table1")!.activeSelf);
        Assert.Equal("Pick up orders", text.text);
        Assert.Same(manager.coffeeTable, GuideArrow.target);

        // The serving steps are called by hand, so no coffee has to be made or carried in this
        // test.
        manager.guideFour();
        Assert.Equal("Serve orders", text.text);
        manager.guideFive();
        // The last step stores the guide flag, which other tests set before entering to skip the
        // tutorial, and shows again what the first visit had hidden.
        Assert.True(_shop.Unlocks.guide);
        Assert.True(manager.done!.activeSelf);
        Assert.False(manager.UITutorial.activeSelf);
        Assert.False(manager.arrow!.activeSelf);
        Assert.All(manager.guidelist, shown => Assert.True(shown.activeSelf));
    }
}
