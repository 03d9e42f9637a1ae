/*
 * Checks how the count of finished orders turns into visible decoration and into the progress bar.
 * Each test enters the shop through ShopVisit, whose callback sets the stored data before the
 * scene is built. One test then changes the count and calls the manager's milestone check itself,
 * while the others look at what entering alone has shown.
 */
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>Orders 10, 20 and 30 reveal the plants, lamps and pictures; a stored count reveals nothing by itself.</summary>
[Collection(ChainShop.Collection)]
public sealed class DecorationTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public DecorationTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The case of 11 reveals nothing, so a milestone counts only when hit exactly; 20 reveals the
    /// lamps without the plants.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(20, 1)]
    [InlineData(30, 2)]
    [InlineData(11, -1)]
    public void An_order_reaching_a_milestone_reveals_its_set(int orders, int revealed)
    {
        _shop.Enter(() => _shop.Unlocks.item[0].Unlock = true);
        var manager = _shop.Manager;
        // The count is changed after entering, so what appears comes from the call below and not
        // from the scene's start.
        _shop.Data.coffeeProgress = orders;
        manager.decorateUnlockByProgress();
        _shop.Host.Step();

        // Both arrays keep the same order, so one index names a set and its flag. An expected
        // index of -1 matches none of them.
        var sets = new[] { manager.plant, manager.lamp, manager.picture };
        var flags = new[] { _shop.Unlocks.plant, _shop.Unlocks.lamp, _shop.Unlocks.picture };
        for (var i = 0; i < sets.Length; i++)
        {
            Assert.Equal(i == revealed, flags[i]);
            Assert.All(sets[i], piece => Assert.Equal(i == revealed, piece.activeSelf));
        }
    }

    [Fact]
    public void A_stored_count_shows_only_the_sets_already_earned()
    {
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            // A count of 20 is the lamps' own milestone, yet only the plant flag is stored. The
            // lamps must stay hidden, which shows that the flags decide on entry.
            _shop.Data.coffeeProgress = 20;
            _shop.Unlocks.plant = true;
        });
        var manager = _shop.Manager;

        Assert.All(manager.plant, piece => Assert.True(piece.activeSelf));
        Assert.All(manager.lamp, piece => Assert.False(piece.activeSelf));
        Assert.False(manager.lampTimeLine!.activeSelf);
    }

    [Theory]
    [InlineData(10, "10/30", 1f / 3f)]
    [InlineData(45, "45/30", 1f)]
    public void The_order_bar_reads_the_count_as_it_is_and_fills_up_to_full(int orders, string reads, float filled)
    {
        _shop.Enter(() => _shop.Data.coffeeProgress = orders);
        var bar = Engine.Core.GameObject.Find("Order Progress")!.GetComponent<CoffeeProgress>()!;

        // The text is not capped but the fill is: 45 of 30 reads "45/30", while 1.5 is held at 1.
        Assert.Equal(reads, bar.progress!.text);
        Assert.Equal(filled, bar.fill!.fillAmount, 3);
    }
}
