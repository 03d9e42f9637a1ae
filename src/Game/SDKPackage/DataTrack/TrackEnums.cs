namespace SDPackage;

/// <summary>Currencies of the resource events; the events carry the names.</summary>
public enum Currency
{
    Coin = 0,
    Money = 1,
    Diamond = 2,
    Heart = 3,
    Star = 4,
    Flower = 5,
}

/// <summary>Items of the resource events; the events carry the names.</summary>
public enum GameItem
{
    Item001, Item002, Item003, Item004, Item005, Item006, Item007, Item008, Item009, Item010, Item011,
}

/// <summary>Why a resource came or went: rewards from 0, spending from 100.</summary>
public enum Reason
{
    DailyReward = 0,
    LevelPassReward = 1,
    LevelPassRewardDouble = 2,
    VideoReward = 3,
    TaskReward = 4,
    LevelUpReward = 5,
    InGameReward = 6,
    LuckyWheelReward = 7,
    BuildingOutput = 8,
    TreasureReward = 9,
    Upgrade = 100,
    StorePurchase = 101,
    SpecialLevelCost = 102,
    BuyItem = 103,
    Unlock = 104,
    Use = 105,
}
