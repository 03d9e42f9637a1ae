using CrossPromotion.Animation;
using global::CrossPromotion.UI;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The floating entry's sideways list; it rises in from below.</summary>
internal sealed class ListAppHorizontalPanelTemplate : HorizontalListPanelTemplate<ListAppHorizontalPanel>
{
    public override UIPanelName Panel => UIPanelName.ListAppHorizontalPanel;
    protected override TweenerInspector.AnimationType Entrance => TweenerInspector.AnimationType.MoveInFromDown;
}
