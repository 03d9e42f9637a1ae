/// <summary>A skin's place in the shop; stored in the save file as its number.</summary>
public enum ShopItemState
{
    Lock = 0,
    Selected = 1,
    Video = 2,
    Use = 3,
}
