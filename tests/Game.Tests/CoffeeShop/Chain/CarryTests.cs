/*
 * Checks how the avatar picks coffee up at the counter. Each test starts the shop, sets the
 * carrying capacity, stocks the counter and moves the avatar into the take zone, after which timed
 * ticks move one coffee at a time. The capacity is set on the type rather than on an avatar, so
 * the class shares a test collection with the other chain tests and never runs beside them.
 */
using System.Globalization;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Chain;

/// <summary>The avatar takes coffee from the counter, one per tick, up to its capacity.</summary>
[Collection(ChainShop.Collection)]
public sealed class CarryTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ChainShop _shop;

    public CarryTests() => _shop = new ChainShop(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The avatar ends up with the smaller of capacity and stock: 3 and 5 give 3 carried and 2
    /// left, 5 and 2 give 2 carried and none left.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 1, 2)]
    [InlineData(3, 5, 3, 2)]
    [InlineData(5, 2, 2, 0)]
    public void Take_ticks_fill_the_hands_and_stop_when_full_or_the_counter_is_empty(int capacity, int onCounter, int carried, int left)
    {
        var host = _shop.Start(new GeneralGameData());
        PlayerCarryCoffee.maxcoffeehold = capacity;
        host.Step();
        _shop.StockCounter(onCounter);
        _shop.MoveAvatar(_shop.CounterZone);
        host.StepSeconds(4f);

        Assert.Equal(carried, _shop.Avatar.coffeelist.Count);
        Assert.Equal(left, _shop.Stations.coffeeTable.coffeelist.Count);
        Assert.Equal(left.ToString(CultureInfo.CurrentCulture), _shop.Stations.coffeeTable.number!.text);
        Assert.False(_shop.Avatar.IsInvoking(nameof(PlayerCarryCoffee.takeCoffee)));
        Assert.True(_shop.Movement.takecoffee);
        Assert.True(_game.Log.Contains("carry coffee"));
    }

    [Fact]
    public void Leaving_the_zone_stops_taking_and_each_tick_runs_the_tutorial_step_while_it_is_on()
    {
        var host = _shop.Start(new GeneralGameData());
        PlayerCarryCoffee.maxcoffeehold = 5;
        host.Step();
        _shop.StockCounter(5);
        _shop.MoveAvatar(_shop.CounterZone);
        host.StepSeconds(0.25f);   // the first tick comes 0.2 s after entering
        _shop.MoveAvatar(null);
        // Long enough for further ticks, so a single coffee in hand proves that leaving cancelled
        // them.
        host.StepSeconds(2f);

        Assert.Single(_shop.Avatar.coffeelist);
        Assert.Equal(4, _shop.Stations.coffeeTable.coffeelist.Count);
        Assert.Equal(1, _shop.Shop.guideFourCalls);
    }
}
