/*
 * Builds a scrolling list inside a card or strip and hands back its content transform, which the
 * caller gives to its panel as the parent for game cells. Both public methods go through List,
 * where one flag picks the layout group, the alignment, the fitted axis and the scrolled axis, so
 * these always agree.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>The scrolling lists the game cells are made in; each returns the content the cells go under.</summary>
internal static class GameListTemplate
{
    public const float Spacing = 20;

    public static Transform VerticalList(RectTransform parent, Vector2 topLeft, Vector2 size) => List(parent, topLeft, size, vertical: true);

    public static Transform HorizontalList(RectTransform parent, Vector2 topLeft, Vector2 size) => List(parent, topLeft, size, vertical: false);

    private static RectTransform List(RectTransform parent, Vector2 topLeft, Vector2 size, bool vertical)
    {
        var view = Ui.Box(parent, "GameList", topLeft, size, Track, 32);
        var viewport = Ui.Viewport(view, 12);
        var content = Ui.ScrollContent(viewport, vertical);
        HorizontalOrVerticalLayoutGroup group = vertical
            ? content.gameObject.AddComponent<VerticalLayoutGroup>()
            : content.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.spacing = Spacing;
        // Top-aligned: a sideways panel draws its tiles smaller about their top-left corners.
        group.childAlignment = vertical ? TextAnchor.UpperCenter : TextAnchor.UpperLeft;
        // The group only positions cells, so each keeps the size its GameItemTemplate gave it.
        group.childControlWidth = group.childControlHeight = false;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        var fitter = content.gameObject.AddComponent<ContentSizeFitter>();
        // Content grows along the scrolled axis only: three tiles 300 wide with two gaps of 20
        // need 940 before any padding. Without the fit the content would not follow the number of
        // cells, and ScrollRect takes its range from that size.
        if (vertical) fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        else fitter.horizontalFit = ContentSizeFitter.FitMode.PreferredSize;

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = !vertical;
        scroll.vertical = vertical;
        return content;
    }
}
