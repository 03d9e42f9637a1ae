namespace CrossPromotion.UI;

/// <summary>The kinds of reward an entry can pay; the host decides which it credits.</summary>
public enum RewardItemType
{
    Coin = 0,
    Cash = 1,
    GiftBox = 2,
    Gold = 3,
    Heart = 4,
    Energy = 5,
    SpecialItem = 6,
    Extra = 7,
}
