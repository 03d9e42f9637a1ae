using Engine.Core;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>The second coffee machine: bought on its own pad at its price, it makes a cup of every box as the first one does.</summary>
[Collection(ChainShop.Collection)]
public sealed class SecondMachineTests : IDisposable
{
    private const string Station = "CoffeeShop2";

    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public SecondMachineTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    private Item Record => Array.Find(_shop.Unlocks.item, item => item.name == Station)!;

    [Fact]
    public void Its_pad_takes_its_price_and_then_shows_the_machine()
    {
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Unlocks.guide = true;
            _shop.Data.money = 2500;
        });
        Assert.Single(EngineObject.FindObjectsOfType<Changer>());

        _shop.StandOn("Unlock " + Station);
        _shop.Host.StepSeconds(8f);   // a second's fill, then 2,400 at 400 a second

        Assert.Equal((2400, true, 100), (Record.moneyInput, Record.Unlock, _shop.Data.money));
        Assert.Equal(2, EngineObject.FindObjectsOfType<Changer>().Count);
        Assert.False(Engine.Core.GameObject.Find("Unlock " + Station)?.activeSelf ?? false);
    }

    // Nobody takes the cups away while the staff member is still to hire, so the tray keeps them all.
    [Theory]
    [InlineData(false, 3, 3)]
    [InlineData(true, 3, 6)]
    public void Each_box_makes_a_cup_in_every_machine_bought(bool secondBought, int boxes, int cups)
    {
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Unlocks.guide = true;
            Record.Unlock = secondBought;
            _shop.Data.box = boxes;
        });
        _shop.Host.StepSeconds(boxes * 1.8f + 4f);

        Assert.Equal(0, _shop.Data.box);
        Assert.Equal(cups, EngineObject.FindObjectOfType<Changer>()!.coffeelist.Count);
    }
}
