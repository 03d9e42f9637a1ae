using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>
/// The name-card panel's pages, turned one at a time by a drag: the card itself, where it hangs and
/// what it does for the shop, with a dot per page underneath.
/// </summary>
public static class NameCardPages
{
    public static readonly Vector2 PageSize = new(700, 420);
    public const int Gap = 40;
    private const float DotSize = 24;
    private const float DotSpacing = 44;

    private static readonly (string title, string body)[] Pages =
    [
        ("Brewline Coffee", "Your shop's own name card"),
        ("On the wall", "It hangs behind the tables for every customer to see"),
        ("Yours to keep", "Watch a video to save it for good"),
    ];

    /// <summary>Places the pages and their dots from the card's top-left corner; returns the paged view.</summary>
    public static ScollView Build(RectTransform card, Vector2 topLeft)
    {
        var view = Ui.Place(card, "Pages", topLeft, PageSize);
        // Clear, but there for the pointer: a drag anywhere on the page turns it.
        Ui.Paint(view, Color.clear, 0, raycast: true);
        view.gameObject.AddComponent<RectMask2D>();
        var content = Ui.Place(view, "Content", Vector2.Zero, new Vector2(Pages.Length * (PageSize.X + Gap) - Gap, PageSize.Y));
        for (var i = 0; i < Pages.Length; i++) Page(content, i);

        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.vertical = false;
        // The pages settle by their own turn, not by a glide of the drag's speed.
        scroll.inertia = false;

        var dots = Ui.Centred(card, "Page Dots", Vector2.Zero, new Vector2(PageSize.X, DotSize));
        dots.anchorMin = dots.anchorMax = new Vector2(0.5f, 1f);
        dots.anchoredPosition = new Vector2(0, -(topLeft.Y + PageSize.Y + 40));
        // The page in view is a white dot, the others grey: they sit on a dark strip to read on the light card.
        var strip = Ui.Centred(dots, "Strip", Vector2.Zero, new Vector2(DotSpacing * Pages.Length + 8, DotSize + 16));
        Ui.Paint(strip, Ink, (DotSize + 16) / 2);
        var dot = Ui.Centred(dots, "Dot", Vector2.Zero, new Vector2(DotSize));
        Ui.Paint(dot, Color.white, DotSize / 2);
        dot.gameObject.SetActive(false);

        var pages = view.gameObject.AddComponent<ScollView>();
        pages.cellLength = (int)PageSize.X;
        pages.spaceing = Gap;
        pages.totalItemNum = Pages.Length;
        pages.pointsContainer = dots;
        pages.pointPrefab = dot.gameObject;
        pages.spacing = DotSpacing;
        return pages;
    }

    private static void Page(RectTransform content, int index)
    {
        var (title, body) = Pages[index];
        var page = Ui.Box(content, $"Page {index + 1}", new Vector2(index * (PageSize.X + Gap), 0), PageSize, Track, 36);
        var sign = Ui.Box(page, "Sign", new Vector2(90, 40), new Vector2(520, 200), index == 0 ? Ink : Orange, 28, shadow: true);
        Ui.Caption(sign, "Title", title, 56, Color.white);
        Ui.Label(page, "Body", body, new Vector2(30, 270), new Vector2(640, 120), 38, Ink);
    }
}
