using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.NativeAds;

/// <summary>
/// The icon advert as the platform switch shows it: the advert's picture on a pedestal at the
/// left edge, below the top rows of the game scenes and above the shop's tabs, with its coin
/// counter, the reward timer's bar, the spinning marker and the close-looking button of a ready
/// reward, and the reward panel.
/// </summary>
public static class IconAdsBuilder
{
    public const string Name = "DroxIconAds";
    public const string ClaimButton = "Claim";
    private const int SortingOrder = 20;
    private static readonly Vector2 IconTopLeft = new(16, 400);
    private static readonly Vector2 IconSize = new(124, 124);

    /// <summary>Builds the icon switched off; the platform switch turns it on.</summary>
    public static GameObject Build()
    {
        var root = Ui.Canvas(Name);
        root.gameObject.SetActive(false);
        root.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        var ads = root.gameObject.AddComponent<IconAds>();
        var controller = root.gameObject.AddComponent<IconController>();

        var pedestal = Ui.Box(root, "Pedestal", IconTopLeft + new Vector2(-8, IconSize.Y - 30), new Vector2(IconSize.X + 16, 52), Crate, 20, shadow: true);
        Ui.Box(pedestal, "Top", new Vector2(6, 0), new Vector2(IconSize.X + 4, 12), Color.FromBytes(214, 158, 104), 6);

        var icon = Ui.Place(root, "DroxIcon", IconTopLeft, IconSize);
        var picture = Ui.Paint(icon, Color.white, 0, raycast: true);
        picture.preserveAspect = true;
        var button = icon.gameObject.AddComponent<Button>();
        button.targetGraphic = picture;

        var counter = Ui.Box(icon, "Counter", new Vector2(0, IconSize.Y + 28), new Vector2(IconSize.X, 42), Counter, 21);
        Ui.Caption(Ui.Box(counter, "Coin", new Vector2(5, 5), new Vector2(32, 32), Gold, 16), "Mark", "$", 22, GoldInk);
        Ui.Label(counter, "ChanceValue", " +" + IconController.AmountFor(0), new Vector2(38, 0), new Vector2(IconSize.X - 44, 42), 26, Color.white);

        var bar = Ui.Box(icon, "Timer", new Vector2(6, IconSize.Y + 76), new Vector2(IconSize.X - 12, 14), Track, 7);
        var fill = Ui.Fill(Ui.Fill(bar, "Fill Area"), "Fill");
        fill.anchorMax = new Vector2(0, 1);
        Ui.Paint(fill, Gold, 7);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;

        var marker = Ui.Centred(icon, "ShowImage", new Vector2(-IconSize.X / 2, IconSize.Y / 2), new Vector2(42, 42));
        // A coin: it turns without changing its outline, as the UI pass draws rectangles upright.
        var markerImage = Ui.Paint(marker, Gold, 21);
        Ui.Caption(marker, "Mark", "$", 26, GoldInk);

        var close = Ui.Centred(icon, "FakeClose", new Vector2(IconSize.X / 2, IconSize.Y / 2), new Vector2(42, 42));
        var closeFace = Ui.Paint(close, Red, 21, raycast: true);
        Ui.Caption(close, "Mark", "×", 32, Color.white);
        var closeButton = close.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeFace;

        ads.pedestal = pedestal.gameObject;
        ads.icon = picture;
        ads.adsButton = button;
        ads.fakeCloseButton = closeButton;
        ads.iconController = controller;
        controller.showImage = markerImage;
        controller.fakeCloseButton = closeButton;
        controller.cashGetTimerDisplay = slider;
        controller.awardPanelGObj = RewardPanel(root);
        return root.gameObject;
    }

    /// <summary>The dimmed panel with the reward amount and its claim button; hidden until a ready reward is claimed.</summary>
    private static GameObject RewardPanel(RectTransform root)
    {
        var panel = Ui.Fill(root, "AwardPanel");
        Ui.Paint(panel, Dim, 0, raycast: true);
        var card = Ui.Box(panel, "RewardPanel", new Vector2(190, 640), new Vector2(700, 560), Card, 48, shadow: true);
        Ui.Label(card, "Title", "Free Coins!", new Vector2(0, 40), new Vector2(700, 90), 64, Ink);
        var centre = Ui.Place(card, "CenterContent", new Vector2(150, 170), new Vector2(400, 160));
        Ui.Caption(Ui.Box(centre, "Coin", new Vector2(0, 20), new Vector2(120, 120), Gold, 60), "Mark", "$", 80, GoldInk);
        Ui.Label(centre, "RewardNum", IconController.AmountFor(0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            new Vector2(140, 0), new Vector2(260, 160), 96, GoldInk, TextAnchor.MiddleLeft);
        Ui.BigButton(card, ClaimButton, "CLAIM", new Vector2(150, 400), new Vector2(400, 120), Green);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
