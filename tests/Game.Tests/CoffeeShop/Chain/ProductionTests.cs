/*
 * Runs the coffee chain from the stack of boxes through the machine to the counter. Boxes leave
 * the stack one by one, the changer turns them into coffees, and the staff member carries those to
 * the counter in loads of limited size. The tests watch the saved box count, the lists of each
 * station and the staff's state, and they cover the layout of both stacks. Capacities are shared,
 * so the class runs in the chain's collection.
 */
using System.Numerics;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Chain;

/// <summary>Boxes become coffee in the machine, and the staff carry it to the counter.</summary>
[Collection(ChainShop.Collection)]
public sealed class ProductionTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ChainShop _shop;

    public ProductionTests() => _shop = new ChainShop(_game);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_box_becomes_a_coffee_on_the_counter_and_the_last_single_one_is_carried_too()
    {
        var data = new GeneralGameData { box = 3 };
        var host = _shop.Start(data);
        // With three boxes and a load of two, one coffee is left over, and the staff must carry it
        // without waiting for a full load.
        EmployeeController.maxcoffeehold = 2;
        host.Step();
        Assert.Equal(2, _shop.Stations.ingredientBox.boxlist.Count);  // the first box is already in flight

        Assert.True(host.StepUntil(() => _shop.Stations.coffeeTable.coffeelist.Count == 3, 60 * 40));
        Assert.Equal(0, data.box);
        Assert.Empty(_shop.Stations.ingredientBox.boxlist);
        Assert.Empty(_shop.Stations.changer.coffeelist);
        Assert.Empty(_shop.Stations.staff.coffeehold);
        Assert.Equal("3", _shop.Stations.coffeeTable.number!.text);
        Assert.True(_shop.Shop.moneyRedraws >= 3);
        // The last coffee reaches the counter before the staff settle, so their idle state is
        // checked a second later.
        host.StepSeconds(1f);
        Assert.Equal(MakeCoffee.idle, _shop.Stations.staff.makeCoffee);
    }

    [Fact]
    public void No_boxes_build_no_stack_and_make_nothing()
    {
        var host = _shop.Start(new GeneralGameData { box = 0 });
        host.StepSeconds(8f);
        Assert.Empty(_shop.Stations.ingredientBox.boxlist);
        Assert.Empty(_shop.Stations.changer.coffeelist);
        Assert.Equal(MakeCoffee.idle, _shop.Stations.staff.makeCoffee);
        Assert.Equal("0", _shop.Stations.coffeeTable.number!.text);
    }

    [Fact]
    public void A_locked_machine_keeps_the_stack_and_high_boxes_share_the_top_layer()
    {
        var host = _shop.Start(new GeneralGameData { box = 41 }, machineUnlocked: false);
        host.StepSeconds(3f);
        var boxes = _shop.Stations.ingredientBox;
        Assert.Equal(41, boxes.boxlist.Count);
        var bottom = boxes.BoxPos[0].position;
        // Indexes 24, 32 and 40 all stand over slot 0. Eight more boxes raise the height from 7.5
        // to 10, and another eight leave it at 10 because the top layer is reached.
        Assert.Equal(bottom + new Vector3(0f, 7.5f, 0f), boxes.boxlist[24].transform.position);
        Assert.Equal(bottom + new Vector3(0f, 10f, 0f), boxes.boxlist[32].transform.position);
        Assert.Equal(bottom + new Vector3(0f, 10f, 0f), boxes.boxlist[40].transform.position);
        Assert.Empty(_shop.Stations.changer.coffeelist);
    }

    [Fact]
    public void A_large_box_counter_stacks_what_can_be_seen_and_counts_the_rest_into_the_machine()
    {
        var data = new GeneralGameData { box = 2000 };
        var host = _shop.Start(data);
        host.Step();
        var boxes = _shop.Stations.ingredientBox;
        // One box is already in flight, so the uncounted rest is 2000 less the stacked boxes less
        // one.
        Assert.Equal((IngredientBox.MaxStacked, 2000 - IngredientBox.MaxStacked - 1), (boxes.boxlist.Count, boxes.unstacked));

        Assert.True(host.StepUntil(() => data.box == 1998, 60 * 10));
        // Boxes used up are drawn from the unstacked count first, so the visible stack keeps its
        // full size.
        Assert.Equal(IngredientBox.MaxStacked, boxes.boxlist.Count);
    }

    [Fact]
    public void A_hidden_locked_machine_shows_its_boxes_and_starts_feeding_when_unlocked()
    {
        var data = new GeneralGameData { box = 2 };
        var host = _shop.Start(data, machineUnlocked: false);
        var machine = _shop.Stations.changer.transform.parent!.gameObject;
        machine.SetActive(false);
        host.StepSeconds(1f);
        Assert.Equal(2, _shop.Stations.ingredientBox.boxlist.Count);

        _shop.Shop.unlocks.item[0].Unlock = true;
        machine.SetActive(true);
        // Feeding is started by this call, which has to come after the unlock and after the
        // machine is active again.
        _shop.Stations.ingredientBox.makeCoffee();
        Assert.True(host.StepUntil(() => _shop.Stations.coffeeTable.coffeelist.Count == 2, 60 * 30));
        Assert.Equal(0, data.box);
    }

    /// <summary>
    /// Four coffees fill a layer 2.4 high. Index 27 is in layer 6 (27 / 4), at 14.4; index 28 is in
    /// layer 7, at 16.8; index 40 would be in layer 10 but is held at layer 7.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(27, 14.4f)]
    [InlineData(28, 16.8f)]
    [InlineData(40, 16.8f)]
    public void The_counter_stack_rises_to_its_top_layer(int index, float height)
    {
        var host = _shop.Start(new GeneralGameData());
        host.Step();
        var slots = _shop.Stations.coffeeTable.CoffeePos;
        var at = StackLayout.Position(slots, index, CoffeeTable.CoffeeLayerHeight, CoffeeTable.CoffeeTopLayer);
        // A capped coffee still keeps its own column: index 40 falls on slot 0 and index 27 on
        // slot 3.
        Assert.Equal(slots[index % 4].position.Y + height, at.Y, 4);
        Assert.Equal(slots[index % 4].position.X, at.X, 4);
    }
}
