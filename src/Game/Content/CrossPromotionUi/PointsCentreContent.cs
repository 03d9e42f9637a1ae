using Engine.UI;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// What the points programme puts into the points centre's layouts. Its templates implement the two
/// builders in a file of their own; until they do, the strip's place and the shop layout stay empty.
/// </summary>
internal static partial class PointsCentreContent
{
    /// <summary>The box-progress strip, filling <paramref name="strip"/> across the top of the main layout.</summary>
    public static void BoxProgress(RectTransform strip) => BuildBoxProgress(strip);

    /// <summary>The points shop, filling the whole shop layout.</summary>
    public static void Shop(RectTransform shopLayout) => BuildShop(shopLayout);

    static partial void BuildBoxProgress(RectTransform strip);

    static partial void BuildShop(RectTransform shopLayout);
}
