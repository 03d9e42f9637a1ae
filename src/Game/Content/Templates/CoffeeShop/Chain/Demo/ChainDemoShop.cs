using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace Game.Content.Templates.CoffeeShop.Chain.Demo;

/// <summary>
/// A stand-in coffee-shop manager for scenes that run the chain on its own: it owns its data (so
/// nothing of the player's save changes) and shows money, boxes and orders on one label.
/// </summary>
public sealed class ChainDemoShop : Behaviour, ICoffeeShop
{
    public GeneralGameData data = new();
    public ItemUnlockInfo unlocks = new();
    public WorldText? label;

    /// <summary>How often each manager reaction ran, for whoever watches the chain.</summary>
    public int moneyRedraws, decorationChecks, guideFourCalls, guideFiveCalls;

    public GeneralGameData generalGameData => data;
    public ItemUnlockInfo itemUnlockInfo => unlocks;

    protected override void Awake() => CoffeeShopLink.manager = this;

    protected override void Start() => updateMoney();

    public void updateMoney()
    {
        moneyRedraws++;
        if (label != null)
            label.text = string.Create(CultureInfo.InvariantCulture, $"Money {data.money}   Boxes {data.box}   Orders {data.coffeeProgress}");
    }

    public void decorateUnlockByProgress() => decorationChecks++;

    public void guideFour() => guideFourCalls++;

    public void guideFive() => guideFiveCalls++;
}
