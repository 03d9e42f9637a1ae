namespace CrossPromotion.UI;

/// <summary>The side entry's list, with the points centre.</summary>
public sealed class SlideListAppPanel : PointsCentreListPanel;
