/*
 * Drives one coffee table of the chain shop through whole customer rounds on the headless host and
 * checks what each stage leaves behind. The tests shape a GeneralGameData, start the shop with its
 * tables off, and mostly let StartWithSeatedCustomers run until the first table has an open order.
 * From there they fill the avatar's hands, move it onto the table and step time, since serving,
 * drinking and paying advance only as the host steps. The last test skips the customers and calls
 * the order-finishing method directly. Timings matter: several checks sit in a narrow gap between
 * two ticks.
 */
using System.Numerics;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Chain;

/// <summary>Customers walk to free tables, order, are served by the avatar, drink, pay and leave.</summary>
[Collection(ChainShop.Collection)]
public sealed class TableTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ChainShop _shop;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the game and shop start fresh and Dispose
    /// ends them after the case.
    /// </summary>
    public TableTests() => _shop = new ChainShop(_game);

    public void Dispose() => _game.Dispose();

    private TableController Table => _shop.Stations.tables[0];

    /// <summary>Only the first table runs, so the others draw nothing from the shared random numbers.</summary>
    private Engine.Hosting.HeadlessHost StartWithSeatedCustomers(GeneralGameData data)
    {
        // The table is switched on by hand after the start. The wait is capped at 1,200 steps and
        // asserted, so a table that gets no customers fails here and not in a later check.
        var host = _shop.Start(data, tablesActive: false);
        Table.gameObject.SetActive(true);
        Assert.True(host.StepUntil(() => Table.ordering, 60 * 20));
        return host;
    }

    [Fact]
    public void Customers_walk_from_the_door_to_their_chairs_and_open_the_order()
    {
        var host = _shop.Start(new GeneralGameData { orderNeed = 3 }, tablesActive: false);
        Table.gameObject.SetActive(true);
        // One step runs before the position is read, so that the customer already stands at its
        // starting place; the check further down compares the chair position with it.
        host.Step();
        var door = Table.controlOne!.transform.position;
        host.StepSeconds(2.5f);
        Assert.False(Table.ordering);   // customers come 3 or 4 s after the table became free

        Assert.True(host.StepUntil(() => Table.ordering, 60 * 20));
        foreach (var seat in new[] { Table.controlOne!, Table.controlTwo! })
        {
            Assert.True(seat.order);
            Assert.Equal(CustomerStats.sit, seat.customerStats);
            // Arrival is judged by distance because walking stops near the chair and need not land
            // on it exactly.
            Assert.True(Vector3.Distance(seat.transform.position, seat.chair!.position) <= 0.1f);
            // The index picks which of the customer's looks is worn, and that one must be visible.
            Assert.True(seat.customer[seat.index].activeSelf);
        }
        Assert.NotEqual(door, Table.controlOne!.transform.position);
        Assert.True(Table.OrderBall!.activeSelf);
        Assert.Equal("3", Table.OrderText!.text);
        Assert.Equal(3, Table.OrderQuqntity);
    }

    [Fact]
    public void A_served_order_is_drunk_pays_25_on_pick_up_counts_progress_and_the_customers_leave()
    {
        // The count starts at 9 so that this one order brings it to 10, and the money at 10 so
        // that the pay shows up as a sum and not as a bare 25.
        var data = new GeneralGameData { orderNeed = 2, money = 10, coffeeProgress = 9 };
        var host = StartWithSeatedCustomers(data);
        _shop.FillHands(2);
        _shop.MoveAvatar(Table.transform.position);
        // The order closes when the second coffee lands, which empties the hands and clears
        // takecoffee.
        Assert.True(host.StepUntil(() => !Table.ordering, 60 * 2));
        Assert.Equal(2, Table.coffeelist.Count);
        Assert.Empty(_shop.Avatar.coffeelist);
        Assert.False(_shop.Movement.takecoffee);
        Assert.False(Table.OrderBall!.activeSelf);
        Assert.Equal(CustomerStats.drink, Table.controlOne!.customerStats);

        // Two coffees, one a second from 0.5 s on; the third tick ends the order.
        host.StepSeconds(2.4f);
        // Ticks fall at 0.5, 1.5 and 2.5 s. At 2.4 s both coffees have had their tick but the
        // order is still running; the next 0.2 s crosses the third, which clears moneycollect and
        // lays out the money.
        Assert.True(Table.moneycollect);
        host.StepSeconds(0.2f);
        Assert.False(Table.moneycollect);
        Assert.True(Table.CoffeeMoney!.activeSelf);
        Assert.Equal(10, data.coffeeProgress);
        Assert.Equal(1, _shop.Shop.decorationChecks);
        Assert.Equal(1, _shop.Shop.guideFiveCalls);
        // Finishing an order may raise the next one by chance, so 2 may stay 2 or become 3.
        Assert.InRange(data.orderNeed, 2, 3);
        Assert.True(Table.controlOne.leave);

        // The avatar is still inside: the money waits until it walks in again.
        host.StepSeconds(1f);
        Assert.Equal(10, data.money);
        _shop.MoveAvatar(null);
        // Steps must run between the two moves, or the table would not see the avatar gone and the
        // second arrival would not count as walking in.
        host.Step(2);
        _shop.MoveAvatar(Table.transform.position);
        host.Step(2);
        // 10 + 25 = 35. The pay is per order, not per coffee: the order of one in a later test
        // also brings 25.
        Assert.Equal(35, data.money);
        Assert.False(Table.CoffeeMoney.activeSelf);

        // Back at the door the looks vanish, and the next pair is called.
        Assert.True(host.StepUntil(() => !Table.controlOne.leave && !Table.controlTwo!.leave, 60 * 20));
        Assert.False(Table.controlOne.customer[Table.controlOne.index].activeSelf);
        Assert.True(host.StepUntil(() => Table.ordering, 60 * 20));
    }

    [Fact]
    public void Serving_stops_at_the_order_and_the_spare_coffee_stays_in_hand()
    {
        var host = StartWithSeatedCustomers(new GeneralGameData { orderNeed = 1 });
        _shop.FillHands(2);
        _shop.MoveAvatar(Table.transform.position);
        // The check falls between serving, done at 0.3 s, and the first sip at about 0.8 s. A
        // longer wait would find the table's coffee already drunk.
        host.StepSeconds(0.5f);   // served in 0.3 s; the first sip comes 0.5 s after that

        Assert.Single(Table.coffeelist);
        Assert.Single(_shop.Avatar.coffeelist);
        // One coffee is left in hand, so the carrying state must hold; it clears only when the
        // hands are empty, as in the test above.
        Assert.True(_shop.Movement.takecoffee);
        Assert.False(Table.ordering);
    }

    [Fact]
    public void An_order_of_eight_stacks_its_fifth_coffee_on_the_first_slot_raised()
    {
        var host = StartWithSeatedCustomers(new GeneralGameData { orderNeed = 8 });
        // The carrying limit is a static field, so it is set here on the class, before five
        // coffees are put in the hands.
        PlayerCarryCoffee.maxcoffeehold = 5;
        _shop.FillHands(5);
        _shop.MoveAvatar(Table.transform.position);
        host.StepSeconds(2f);

        // All five are still there after 2 s because drinking waits for the whole order, and three
        // coffees are missing.
        Assert.Equal(5, Table.coffeelist.Count);
        // The fifth coffee has index 4 and shares slot 0 with the first, 2.4 units above the
        // slot's position.
        Assert.Equal(Table.coffeePos[0].position + new Vector3(0f, 2.4f, 0f), Table.coffeelist[4].transform.position);
        // The text shows what is still owed: 8 - 5 = 3.
        Assert.Equal("3", Table.OrderText!.text);
        Assert.True(Table.ordering);
    }

    [Fact]
    public void Money_waiting_on_a_table_is_picked_up_without_serving()
    {
        var data = new GeneralGameData { orderNeed = 1 };
        var host = StartWithSeatedCustomers(data);
        _shop.FillHands(1);
        _shop.MoveAvatar(Table.transform.position);
        // Here moneycollect turning false marks the end of drinking, when the money lies on the
        // table. The avatar then leaves so that its return can collect it.
        Assert.True(host.StepUntil(() => !Table.moneycollect, 60 * 5));
        _shop.MoveAvatar(null);
        host.Step(2);

        _shop.FillHands(1);
        _shop.MoveAvatar(Table.transform.position);
        // One second is well over the 0.3 s a single coffee took to serve above, so a coffee still
        // in hand means that none was handed over.
        host.StepSeconds(1f);
        Assert.Equal(25, data.money);
        Assert.Single(_shop.Avatar.coffeelist);
        Assert.Empty(Table.coffeelist);
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    public void Orders_grow_by_chance_to_at_most_eight_for_every_later_order(int order, int largest)
    {
        var data = new GeneralGameData { orderNeed = order };
        var host = _shop.Start(data, tablesActive: false);
        host.Step();
        var grown = 0;
        for (var i = 0; i < 60; i++)
        {
            // The table's order is put back each round so that growth is measured from the same
            // number. The shared orderNeed is not reset, so the range check also covers growth
            // carried over from earlier rounds.
            Table.OrderQuqntity = order;
            Table.finishCostCoffee();
            if (Table.OrderQuqntity > order) grown++;
            Assert.InRange(data.orderNeed, order, largest);
        }
        // One roll in four grows an order that still can; sixty rolls without one would be a fault, not chance.
        Assert.Equal(order < largest, grown > 0);
        // The progress count rises by one for each finished order, whether or not the order grew.
        Assert.Equal(60, data.coffeeProgress);
    }
}
