/*
 * Builds a strip that spans the bottom edge of its parent and wires a BannerListAppPanel to its
 * scroll content, its tile prefab and its refresh button. CrossPromotionTemplates registers Build,
 * and ModuleCanvasTemplate instantiates the result into the canvas, then renames and hides it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>The banner list: a strip of game tiles along the bottom of the module's canvas, with a small refresh button.</summary>
internal static class BannerListTemplate
{
    private const float Height = 520;

    public static GameObject Build()
    {
        var strip = (RectTransform)GameObject.Create<RectTransform>("BannerListDisplay").transform;
        strip.anchorMin = Vector2.Zero;
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = new Vector2(0.5f, 0);
        // The anchors already span the parent's width, so 0 adds nothing to it, while the height
        // is Height itself.
        strip.sizeDelta = new Vector2(0, Height);
        Ui.Paint(strip, Card.WithAlpha(0.92f), 0, raycast: true);
        var panel = strip.gameObject.AddComponent<BannerListAppPanel>();
        panel.panelName = UIPanelName.BannerListAppPanel;
        panel.appGenerateRoot = GameListTemplate.HorizontalList(strip, new Vector2(20, 20), new Vector2(900, Height - 40));
        panel.appGameItemPrefab = GameItemTemplate.Tile();
        panel.refreshButton = Ui.BigButton(strip, "RefreshButton", "↻", new Vector2(940, 190), new Vector2(120, 120), Blue, 64);
        return strip.gameObject;
    }
}
