/// <summary>The skin shop's three lists, in shop order, and the images of its slot states.</summary>
public sealed class ShopData
{
    public const string ResourcePath = "data/ShopData";

    public List<ShopItem> buckItemList = [];
    public List<ShopItem> recipesItemList = [];
    public List<ShopItem> handItemList = [];

    /// <summary>Slot images indexed by state: 0 Lock, 1 Video, 2 Use, 3 Selected.</summary>
    public string[] backgrounds = ["", "", "", ""];
}
