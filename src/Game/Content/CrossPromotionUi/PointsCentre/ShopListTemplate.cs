using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.PointsCentre;

/// <summary>
/// The points shop inside the shop layout: a vertical scroll view whose content places the goods
/// in two masonry columns, and the cell template of one good (picture, name, price, redeem button)
/// whose height follows its picture.
/// </summary>
internal static class ShopListTemplate
{
    public const int Columns = 2;
    public const float Spacing = 24;

    public static NetProfit_ShopPanel Build(RectTransform shopLayout, float margin = 20)
    {
        var list = Ui.Fill(shopLayout, "ShopList", margin);
        var scroll = list.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        // Nearly clear, but it takes the pointer so that a drag between the cells scrolls too.
        var viewport = Ui.Viewport(list, colour: Color.white.WithAlpha(0.01f));
        var content = Ui.ScrollContent(viewport, vertical: true);
        var masonry = content.gameObject.AddComponent<MasonryLayoutGroup>();
        masonry.columns = Columns;
        masonry.spacingX = Spacing;
        masonry.spacingY = Spacing;
        masonry.padding = new RectOffset(8, 8, 8, 24);
        scroll.viewport = viewport;
        scroll.content = content;

        var shop = list.gameObject.AddComponent<NetProfit_ShopPanel>();
        shop.scrollRect = scroll;
        shop.shopRoot = content;
        shop.productItemPrefab = ProductCell();
        return shop;
    }

    /// <summary>One good's card, its parts stacked so that a taller picture makes a taller card.</summary>
    private static GameObject ProductCell()
    {
        var cell = (RectTransform)GameObject.Create<RectTransform>(nameof(ProductItem)).transform;
        cell.sizeDelta = new Vector2(300, 400);
        Ui.Paint(cell, Card, 28);
        var stack = cell.gameObject.AddComponent<VerticalLayoutGroup>();
        stack.padding = new RectOffset(14, 14, 14, 16);
        stack.spacing = 10;
        stack.childForceExpandHeight = false;

        var picture = Child(cell, "Picture").gameObject.AddComponent<Image>();
        picture.color = Color.white;
        picture.cornerRadius = 18;
        picture.preserveAspect = true;
        picture.gameObject.AddComponent<LayoutElement>().minHeight = 220;

        var title = Ui.Label(Child(cell, "Title"), "", 34, Ink);
        var price = Ui.Label(Child(cell, "Price"), "", 40, GoldInk);

        var buy = Child(cell, "Buy");
        buy.gameObject.AddComponent<LayoutElement>().preferredHeight = 80;
        var face = Ui.Paint(buy, Green, 40, raycast: true);
        Ui.Caption(buy, "Label", "REDEEM", 38, Color.white);
        var button = buy.gameObject.AddComponent<Button>();
        button.targetGraphic = face;

        var item = cell.gameObject.AddComponent<ProductItem>();
        item.image = picture;
        item.titleText = title;
        item.priceText = price;
        item.buyButton = button;
        return cell.gameObject;
    }

    private static RectTransform Child(RectTransform parent, string name)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        return rect;
    }
}
