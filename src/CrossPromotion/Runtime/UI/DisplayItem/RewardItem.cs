/*
 * Fills one reward cell from its config entry after GetRewardPanel has instantiated it; an
 * unassigned icon or text reference is skipped, and a null amount becomes empty text.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>One reward cell: the entry's picture and its amount.</summary>
public sealed class RewardItem : Behaviour
{
    public Image? icon;
    public Text? itemNumCount;

    public void InitDisplay(RewardItemConfig config)
    {
        if (icon != null)
        {
            icon.sprite = config.itemIcon;
            icon.color = Color.white;
        }
        if (itemNumCount != null) itemNumCount.text = config.itemRewardNum ?? "";
    }
}
