using CrossPromotion.Animation;
using global::CrossPromotion.UI;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The side entry's list with the points centre; its card slides in from the left edge, where the entry sits.</summary>
internal sealed class SlideListAppPanelTemplate : PointsCentrePanelTemplate<SlideListAppPanel>
{
    public override UIPanelName Panel => UIPanelName.SlideListAppPanel;
    protected override TweenerInspector.AnimationType Entrance => TweenerInspector.AnimationType.MoveInFromLeft;
}
