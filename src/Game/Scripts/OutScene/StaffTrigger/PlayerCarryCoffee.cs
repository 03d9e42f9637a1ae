using Assets.Scripts.Common;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;

/// <summary>The avatar's hands: standing at the counter it takes coffee, one per tick, up to its capacity.</summary>
public sealed class PlayerCarryCoffee : Behaviour
{
    /// <summary>Carry slots on the avatar, bottom first.</summary>
    public Transform[] CoffeePos = [];
    /// <summary>The carried coffees, bottom first.</summary>
    public List<GameObject> coffeelist = [];
    public Transform? parentReference;
    public GameObject? coffeePrefab;
    public CoffeeTable? coffeeTable;
    public ICoffeeCarrier? playerMovement;

    /// <summary>Carry capacity of the avatar; the coffee shop's start sets it from the upgrade level.</summary>
    public static int maxcoffeehold
    {
        get => MaxCoffeeHold.Value;
        set => MaxCoffeeHold.Value = value;
    }

    private static readonly WorldSlot<int> MaxCoffeeHold = new(() => 1);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != Tags.CoffeeSlot) return;
        Debug.Log("carry coffee");
        InvokeRepeating(nameof(takeCoffee), 0.2f, 0.4f);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag == Tags.CoffeeSlot) CancelInvoke(nameof(takeCoffee));
    }

    /// <summary>One take tick at the counter, run by name while the avatar stands in its zone.</summary>
    public void takeCoffee()
    {
        var shop = CoffeeShopLink.manager;
        if (shop != null && !shop.itemUnlockInfo.guide) shop.guideFour();
        if (coffeeTable == null) return;
        var counter = coffeeTable.coffeelist;
        if (coffeelist.Count < maxcoffeehold && coffeelist.Count < CoffeePos.Length && counter.Count > 0 && coffeePrefab != null)
        {
            var coffee = Instantiate(coffeePrefab, CoffeePos[coffeelist.Count].position, transform.rotation);
            coffee.transform.SetParent(parentReference, true);
            coffeelist.Add(coffee);
            if (playerMovement != null) playerMovement.takecoffee = true;
            SoundManager.Instance?.PlayAudio(SoundKeys.Collected);
            var taken = counter[^1];
            counter.RemoveAt(counter.Count - 1);
            Destroy(taken);
            coffeeTable.updateUI();
        }
        if (counter.Count == 0 || coffeelist.Count == maxcoffeehold) CancelInvoke(nameof(takeCoffee));
    }
}
