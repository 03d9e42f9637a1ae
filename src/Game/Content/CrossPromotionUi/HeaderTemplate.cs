using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The points centre's header bar: a round back button on the left, the layout's title, the points
/// count in a pill (which shakes as a whole when points are short) and the round go-to button.
/// </summary>
internal static class HeaderTemplate
{
    public const float ButtonSize = 120;
    public static readonly Vector2 BackTopLeft = new(25, 25);

    public static HeaderController Build(RectTransform frame, Vector2 topLeft, Vector2 size)
    {
        var header = Ui.Box(frame, "Header", topLeft, size, Orange, 48);
        var controller = header.gameObject.AddComponent<HeaderController>();

        var back = RoundFace(header, "BackButton", BackTopLeft, out var backFace);
        Ui.Caption(back, "Mark", "←", 64, Color.white);
        controller.backButton = back.gameObject.AddComponent<Button>();
        controller.backButton.targetGraphic = backFace;

        Ui.Label(header, "HeaderText", PanelLayoutController.MainLayoutHeader, new Vector2(160, 0), new Vector2(440, size.Y), 52, Color.white);

        var pill = Ui.Box(header, "Points", new Vector2(600, 40), new Vector2(250, 90), Counter, 45);
        var coin = Ui.Box(pill, "Coin", new Vector2(10, 10), new Vector2(70, 70), Gold, 35);
        Ui.Caption(coin, "Mark", "P", 44, GoldInk);
        controller.integralText = Ui.Label(pill, "IntegralText", "0", new Vector2(86, 0), new Vector2(148, 90), 48, Color.white, TextAnchor.MiddleRight);

        controller.shopSprite = IconPainter.ShopBag();
        controller.infoSprite = IconPainter.Profile();
        // The go-to button's own image is the picture of where it leads, on a round face behind it.
        var goTo = RoundFace(header, "Goto", new Vector2(size.X - ButtonSize - 25, 25), out _);
        var picture = Ui.Centred(goTo, "GotoButton", Vector2.Zero, new Vector2(ButtonSize));
        var image = Ui.Paint(picture, Color.white, 0, raycast: true);
        image.sprite = controller.shopSprite;
        image.preserveAspect = true;
        controller.gotoButton = picture.gameObject.AddComponent<Button>();
        return controller;
    }

    private static RectTransform RoundFace(RectTransform header, string name, Vector2 topLeft, out Image face)
    {
        var holder = Ui.Place(header, name, topLeft, new Vector2(ButtonSize));
        face = Ui.Paint(holder, Color.white.WithAlpha(0.25f), ButtonSize / 2, raycast: true);
        return holder;
    }
}
