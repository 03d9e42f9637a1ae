using System.Text.Json.Serialization;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>One reward entry shared with the host: a picture, an amount as text, its kind and names.</summary>
public sealed class RewardItemConfig
{
    [JsonConverter(typeof(ContentSpriteConverter))] public Sprite? itemIcon;

    /// <summary>The amount as decimal text; the host parses it.</summary>
    public string? itemRewardNum;

    [JsonConverter(typeof(JsonStringEnumConverter<RewardItemType>))] public RewardItemType itemType;

    /// <summary>The display name of an <see cref="RewardItemType.Extra"/> entry.</summary>
    public string? customItemName;

    public string? itemDescription;

    public RewardItemConfig() { }

    public RewardItemConfig(Sprite? icon, string? rewardNum)
    {
        itemIcon = icon;
        itemRewardNum = rewardNum;
    }

    public RewardItemConfig(Sprite? icon, string? rewardNum, RewardItemType type, string? description) : this(icon, rewardNum)
    {
        itemType = type;
        itemDescription = description;
    }

    /// <summary>An <see cref="RewardItemType.Extra"/> entry with its own name.</summary>
    public RewardItemConfig(Sprite? icon, string? rewardNum, string? customName, string? description) : this(icon, rewardNum)
    {
        itemType = RewardItemType.Extra;
        customItemName = customName;
        itemDescription = description;
    }

    /// <summary>Shown only with a picture and an amount; an extra item also needs its name.</summary>
    public bool IsValid() =>
        itemIcon != null && !string.IsNullOrEmpty(itemRewardNum)
        && (itemType != RewardItemType.Extra || !string.IsNullOrEmpty(customItemName));

    public string GetItemName() => itemType switch
    {
        RewardItemType.Coin => "金币",
        RewardItemType.Cash => "现金",
        RewardItemType.GiftBox => "礼盒",
        RewardItemType.Gold => "黄金",
        RewardItemType.Heart => "生命值",
        RewardItemType.Energy => "能量",
        RewardItemType.SpecialItem => "特殊物品",
        RewardItemType.Extra => string.IsNullOrEmpty(customItemName) ? "自定义物品" : customItemName,
        _ => "未知物品",
    };

    public void SetItemType(RewardItemType type)
    {
        itemType = type;
        if (type != RewardItemType.Extra) customItemName = "";
    }

    public void SetCustomItemName(string? name)
    {
        customItemName = name;
        itemType = RewardItemType.Extra;
    }
}
