namespace CrossPromotion.UI;

/// <summary>The side entry's sideways list.</summary>
public sealed class SlideListAppHorizontalPanel : HorizontalListPanel
{
    protected override float CellScale => 0.6f;
}
