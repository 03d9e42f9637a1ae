/// <summary>The coffee shop's stations and decorations, and whether its tutorial is done.</summary>
public sealed class ItemUnlockInfo
{
    public const string ResourcePath = "data/ItemUnlockInfo";

    /// <summary>The stations in editor order; while entry 0 is locked the coffee shop runs its tutorial.</summary>
    public Item[] item = [];

    public bool plant;
    public bool lamp;
    public bool picture;

    /// <summary>Set when a name card is saved; not kept in the save file.</summary>
    public bool nameCard;

    public bool guide;
}
