namespace CrossPromotion.UI;

/// <summary>The floating entry's sideways list.</summary>
public sealed class ListAppHorizontalPanel : HorizontalListPanel
{
    protected override float CellScale => 0.7f;
}
