using CrossPromotion.Animation;
using global::CrossPromotion.UI;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The side entry's sideways list; it slides in from the left edge, where the entry sits.</summary>
internal sealed class SlideListAppHorizontalPanelTemplate : HorizontalListPanelTemplate<SlideListAppHorizontalPanel>
{
    public override UIPanelName Panel => UIPanelName.SlideListAppHorizontalPanel;
    protected override TweenerInspector.AnimationType Entrance => TweenerInspector.AnimationType.MoveInFromLeft;
}
