using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The module's own canvas, drawn above the game's HUD: the panel manager, the floating entry at the
/// top right under the counters (the native icon advert holds the left edge), the side entry on the
/// left edge, the banner list, and the root that panels open under.
/// The entry widgets start hidden; the manager shows them once the backend lets the module show.
/// </summary>
internal static class ModuleCanvasTemplate
{
    // Above the runner HUD and the coffee shop's; below the debug panel and full-screen adverts.
    public const int SortingOrder = 100;

    public const float EntrySize = 150;

    public static GameObject Build()
    {
        var root = Ui.Canvas("CrossPromotionUI");
        root.GetComponent<Engine.UI.Canvas>()!.sortingOrder = SortingOrder;
        var manager = root.gameObject.AddComponent<CpUIManager>();

        Entry(root, CpUIManager.ListEntryIconButtonName, IconEntryType.NormalList, new Vector2(1, 1), new Vector2(-100, -355));
        Entry(root, CpUIManager.SlideListEntryButtonName, IconEntryType.SlideList, new Vector2(0, 0.5f), new Vector2(70, 200));
        BannerList(root);

        manager.mianCanvasRootRect = Ui.Fill(root, "Panels");
        return root.gameObject;
    }

    /// <summary>A round-cornered card with the promoted game's icon, a red dot at its corner, pivot in the middle so it wobbles in place.</summary>
    private static void Entry(RectTransform root, string name, IconEntryType type, Vector2 anchor, Vector2 offset)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(root, false);
        rect.anchorMin = rect.anchorMax = anchor;
        rect.pivot = new Vector2(0.5f);
        rect.sizeDelta = new Vector2(EntrySize);
        rect.anchoredPosition = offset;

        Ui.Paint(Ui.Place(rect, "Shadow", new Vector2(0, 10), new Vector2(EntrySize)), Shadow, 36);
        var face = Ui.Paint(Ui.Fill(rect, "Face"), Card, 36, raycast: true);
        var icon = Ui.Place(Ui.Place(rect, "AppIcon", new Vector2(15, 15), new Vector2(EntrySize - 30)), "Icon", Vector2.Zero, new Vector2(EntrySize - 30));
        // Until the icon has downloaded, a plain tile in the game's colours stands in for it.
        Ui.Paint(icon, Orange, 24);
        var dot = Ui.Centred(rect, IconEntry.RedDotName, new Vector2(EntrySize / 2 - 12, EntrySize / 2 - 12), new Vector2(44));
        Ui.Paint(dot, Red, 22);
        Ui.Caption(dot, "Mark", "!", 32, Color.white);

        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        rect.gameObject.AddComponent<IconEntry>().iconEntryType = type;
        rect.gameObject.SetActive(false);
    }

    private static void BannerList(RectTransform root)
    {
        var authored = World.Current.Templates.Get(CrossPromotionTemplates.BannerListDisplay);
        var banner = authored != null ? EngineObject.Instantiate(authored, root) : Ui.Fill(root, CpUIManager.BannerListDisplayName).gameObject;
        banner.name = CpUIManager.BannerListDisplayName;
        banner.SetActive(false);
    }
}
