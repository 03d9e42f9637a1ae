/*
 * Exercises the pads where the avatar stands to pay for a part of the shop. EnterAfterTheTutorial
 * sets the wallet and the sum already paid before the scene is built, then a test puts the avatar
 * on the Table1 pad and lets time run. Results are read from the unlock record and the shared
 * data, which must agree with the money text and the panel.
 */
using System.Globalization;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>Unlock stations drain money in twenties; paid-in money stays in the record, also across a visit's save.</summary>
[Collection(ChainShop.Collection)]
public sealed class StationTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public StationTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    private void EnterAfterTheTutorial(int money, int paidIn)
    {
        _shop.Enter(() =>
        {
            // The first item and the guide flag mark the tutorial as done; item 1 is the record
            // behind the Table1 pad.
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Unlocks.guide = true;
            _shop.Unlocks.item[1].moneyInput = paidIn;
            _shop.Data.money = money;
        });
    }

    [Theory]
    [InlineData(330, 100, 400, 30, true, false)]   // 70 left: 20, 20, 20, then 10 with the unlock
    [InlineData(365, 15, 380, 0, false, true)]     // 35 left, 15 money: all of it, then the panel
    public void A_drain_pays_what_it_can_and_stops(int paidIn, int money, int paidAfter, int moneyAfter, bool unlocked, bool panel)
    {
        EnterAfterTheTutorial(money, paidIn);
        _shop.StandOn("Unlock Table1");
        // Two seconds cover a one-second fill and the drain, which at 400 a second needs under a
        // fifth of a second for 70.
        _shop.Host.StepSeconds(2f);

        var table = _shop.Unlocks.item[1];
        // The price is 400: 330 + 70 reaches it and leaves 30 of 100, while 365 + 15 stops at 380
        // with an empty wallet.
        Assert.Equal((paidAfter, moneyAfter, unlocked), (table.moneyInput, _shop.Data.money, table.Unlock));
        Assert.Equal(panel, _shop.Manager.unlockTable!.activeSelf);
        Assert.Equal(moneyAfter.ToString(CultureInfo.CurrentCulture), _shop.Manager.money!.text);
        // A bought pad may no longer be found, which counts as stopped. If it is still there, its
        // repeating payment must have been cancelled.
        var station = Engine.Core.GameObject.Find("Unlock Table1")?.GetComponent<unlockCoffee>();
        Assert.False(station?.IsInvoking(nameof(unlockCoffee.ProcessConsume)) ?? false);
    }

    [Fact]
    public void Leaving_the_station_before_its_fill_ends_pays_nothing()
    {
        EnterAfterTheTutorial(500, 0);
        _shop.StandOn("Unlock Table1");
        // Half a second is only half of the fill. The two seconds after stepping off would expose
        // a fill that kept running.
        _shop.Host.StepSeconds(0.5f);
        _shop.StepOff();
        _shop.Host.StepSeconds(2f);

        Assert.Equal((0, 500), (_shop.Unlocks.item[1].moneyInput, _shop.Data.money));
    }

    [Fact]
    public void Leaving_the_shop_drops_the_boxes_and_saves_what_was_paid_in()
    {
        EnterAfterTheTutorial(150, 0);
        _shop.Data.box = 7;
        _shop.StandOn("Unlock Table1");
        _shop.Host.StepSeconds(2f);
        // 150 is below the price, so the whole wallet goes into the record and the table stays
        // locked.
        Assert.Equal(150, _shop.Unlocks.item[1].moneyInput);

        _shop.Manager.backtoMainGame();
        _shop.Host.Step(3);
        Assert.Equal("Game", Engine.Scenes.SceneManager.GetActiveScene().name);
        Assert.True(_game.Log.Contains("backtoMainGame"));

        // The game is started again, so the check spans a restart and not just the change of
        // scene. The boxes read 0 although the visit held 7.
        _game.StartGame();
        _shop.Host.Step(2);
        Assert.Equal((150, 0, 0), (_shop.Unlocks.item[1].moneyInput, _shop.Data.money, _shop.Data.box));
    }
}
