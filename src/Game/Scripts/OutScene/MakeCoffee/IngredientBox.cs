using Engine.Core;
using Engine.Diagnostics;
using Engine.Tweening;

/// <summary>
/// The box counter shown as a stack of boxes; once the coffee machine runs, the boxes fly into it
/// one after another until the stack is empty.
/// </summary>
public sealed class IngredientBox : Behaviour
{
    private const float BoxLayerHeight = 2.5f;
    private const int BoxTopLayer = 4;
    private const float FirstLegSeconds = 1f;
    private const float SecondLegSeconds = 0.8f;

    /// <summary>
    /// From the 33rd box on every box goes to the top layer, inside the ones already there, so a stack
    /// beyond this many looks no different; the boxes above it are only counted, and a large box
    /// counter does not fill the scene with objects nobody can see.
    /// </summary>
    public const int MaxStacked = 64;

    /// <summary>The eight base slots of the stack.</summary>
    public Transform[] BoxPos = [];
    public GameObject? boxPrefab;
    /// <summary>The stacked boxes, bottom first.</summary>
    public List<GameObject> boxlist = [];
    /// <summary>Boxes of the counter above <see cref="MaxStacked"/>: fed before the stacked ones.</summary>
    public int unstacked;
    public Transform? parrentRefrence;
    /// <summary>Start point and the two way points of the flight into the machine.</summary>
    public Transform? bantPos, first, second;

    protected override void Start()
    {
        var shop = CoffeeShopLink.manager;
        if (shop == null || boxPrefab == null || BoxPos.Length == 0)
        {
            Debug.LogWarning("IngredientBox: no coffee-shop manager, box template or box slots; the box stack stays empty");
            return;
        }
        var stacked = Math.Min(shop.generalGameData.box, MaxStacked);
        unstacked = shop.generalGameData.box - stacked;
        for (var i = 0; i < stacked; i++)
        {
            var box = Instantiate(boxPrefab, StackLayout.Position(BoxPos, i, BoxLayerHeight, BoxTopLayer), transform.rotation);
            box.transform.SetParent(parrentRefrence, true);
            boxlist.Add(box);
        }
        if (shop.itemUnlockInfo.item.Length > 0 && shop.itemUnlockInfo.item[0].Unlock) makeCoffee();
    }

    /// <summary>Feeds the next box into the machine; the flight feeds the one after it when it lands.</summary>
    public void makeCoffee()
    {
        if (boxlist.Count == 0) return;
        if (unstacked > 0)
        {
            unstacked--;
        }
        else
        {
            var last = boxlist[^1];
            boxlist.RemoveAt(boxlist.Count - 1);
            Destroy(last);
        }
        _ = BoxBant();
    }

    private async Task BoxBant()
    {
        if (boxPrefab == null || bantPos == null || first == null || second == null) return;
        var box = Instantiate(boxPrefab, bantPos.position, transform.rotation);
        await box.transform.MoveTo(first.position, FirstLegSeconds);
        await box.transform.MoveTo(second.position, SecondLegSeconds);
        Destroy(box);
        if (!this.IsAlive() || CoffeeShopLink.manager is not { } shop) return;
        shop.generalGameData.box -= 1;
        shop.updateMoney();
        makeCoffee();
    }
}
