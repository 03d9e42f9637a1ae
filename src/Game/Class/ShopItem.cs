/// <summary>One skin of the shop. The images are resource paths that the shop's slots show.</summary>
public sealed class ShopItem
{
    public ShopItemState shopItemState;

    /// <summary>Shown while the skin is locked.</summary>
    public string outline = "";

    /// <summary>Shown once the skin can be had.</summary>
    public string buckSprite = "";

    /// <summary>The level count from which the skin can be unlocked.</summary>
    public int lockLevel;
}
