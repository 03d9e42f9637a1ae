namespace CrossPromotion.UI;

/// <summary>The floating entry's list, with the points centre.</summary>
public sealed class ListAppPanel : PointsCentreListPanel;
