/*
 * Buys upgrades through the staff and avatar panels and checks the wallet, the levels, the static
 * gameplay values and the buttons. Enter stores money and levels before the shop is built, and
 * Show then opens the wanted panel and steps once. The purchase methods are called directly, so
 * the buttons' greyed state is checked separately and does not stop a call.
 */
using Engine.UI;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>The two upgrade panels: prices follow the levels, level 5 is the last, and greyed buttons are judged afresh on each showing.</summary>
[Collection(ChainShop.Collection)]
public sealed class UpgradeTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public UpgradeTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// One level is given to all four upgrades, so a test can tell them apart only by what it buys
    /// afterwards.
    /// </summary>
    private void Enter(int money, int level)
    {
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Data.money = money;
            (_shop.Data.playerSpeed, _shop.Data.playerCap, _shop.Data.employeeSpeed, _shop.Data.employeeCap) = (level, level, level, level);
        });
    }

    private T Show<T>() where T : UpgradePanel
    {
        var panel = _shop.Panel<T>();
        // Panels start hidden, so one must be switched on before its texts and buttons are read;
        // the step lets it run once while shown.
        panel.gameObject.SetActive(true);
        _shop.Host.Step();
        return panel;
    }

    [Fact]
    public void Prices_read_from_the_levels_and_level_five_is_the_maximum()
    {
        Enter(10_000, 2);
        var staff = Show<EmployeeUpgrade>();
        Assert.Equal(("300", "400"), (staff.capMoney!.text, staff.speedMoney!.text));
        Assert.Equal("Current Capacity : 2", staff.capacity!.text);

        var avatar = Show<PlayerUpgrade>();
        // Three purchases lead from level 2 to 5 and cost 400, 500 and 600, which leaves 8,500.
        for (var level = 2; level < 5; level++) avatar.onclickSpeedUp();
        Assert.Equal(10_000 - 400 - 500 - 600, _shop.Data.money);
        Assert.Equal(5, _shop.Data.playerSpeed);
        Assert.Equal(16f, PlayerMovement.speed);
        Assert.Equal("MAX", avatar.speedMoney!.text);
        Assert.Equal("MAX", avatar.speedBtnAds!.GetComponentInChildren<Text>()!.text);
        Assert.False(avatar.speedBtn!.interactable);
        Assert.False(avatar.speedBtnAds.interactable);
        // Capacity is still at level 2 and the wallet covers it, so reaching the maximum in speed
        // must not grey the other button.
        Assert.True(avatar.capacityBtn!.interactable);
    }

    [Fact]
    public void A_capacity_purchase_reaches_the_carrying_and_a_short_wallet_is_judged_again_on_the_next_showing()
    {
        Enter(350, 2);
        var staff = Show<EmployeeUpgrade>();
        staff.onclickCapUp();
        // 350 - 300 = 50, and the new level must also reach the static limit that the staff carry
        // by.
        Assert.Equal((50, 3, 3), (_shop.Data.money, _shop.Data.employeeCap, EmployeeController.maxcoffeehold));
        // The remaining 50 is less than either next price, so both buttons go grey straight after
        // the purchase.
        Assert.False(staff.capacityBtn!.interactable);
        Assert.False(staff.speedBtn!.interactable);

        staff.gameObject.SetActive(false);
        // The money changes while the panel is hidden, and no step runs before the check. The
        // buttons must therefore be judged as the panel is switched on.
        _shop.Data.money = 1000;
        staff.gameObject.SetActive(true);
        Assert.True(staff.capacityBtn.interactable);
        Assert.True(staff.speedBtn.interactable);
    }
}
