/// <summary>One unlockable coffee-shop station: its price and the money paid into it so far.</summary>
public sealed class Item
{
    public string name = "";
    public int moneyNeed;
    public int moneyInput;
    public bool Unlock;

    public Item Copy() => (Item)MemberwiseClone();
}
