/*
 * Supplies both partial builders by handing each layout to its template and dropping the component
 * that comes back.
 */
using Engine.UI;
using Game.Content.CrossPromotionUi.PointsCentre;

namespace Game.Content.CrossPromotionUi;

internal static partial class PointsCentreContent
{
    static partial void BuildBoxProgress(RectTransform strip) => BoxStripTemplate.Build(strip);

    static partial void BuildShop(RectTransform shopLayout) => ShopListTemplate.Build(shopLayout);
}
