using CrossPromotion.Animation;
using global::CrossPromotion.UI;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The floating entry's list with the points centre; its card grows in with a bounce.</summary>
internal sealed class ListAppPanelTemplate : PointsCentrePanelTemplate<ListAppPanel>
{
    public override UIPanelName Panel => UIPanelName.ListAppPanel;
    protected override TweenerInspector.AnimationType Entrance => TweenerInspector.AnimationType.ScaleIn;
}
