using System.Numerics;
using CrossPromotion.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>
/// A vertical list panel with the points centre: a card under a header (back, title, points, go-to),
/// over three layouts in the same place: the game list with the box-progress strip, the points shop,
/// and the profile form. The strip and the shop come from <see cref="PointsCentreContent"/>.
/// </summary>
internal abstract class PointsCentrePanelTemplate<TPanel> : IPanelTemplate where TPanel : PointsCentreListPanel, new()
{
    // The card ends above the phone's banner strip (a sixth of the width high, at the bottom), which the
    // ads layer draws over every canvas of the game.
    public static readonly Vector2 CardTopLeft = new(30, 130);
    public static readonly Vector2 CardSize = new(1020, 1580);
    public const float HeaderHeight = 170;

    /// <summary>Where the layouts sit in the frame: the card below its header.</summary>
    public static readonly Vector2 LayoutTopLeft = CardTopLeft + new Vector2(0, HeaderHeight);
    public static readonly Vector2 LayoutSize = CardSize - new Vector2(0, HeaderHeight);

    public abstract UIPanelName Panel { get; }

    /// <summary>How the card comes on screen when the panel opens.</summary>
    protected abstract TweenerInspector.AnimationType Entrance { get; }

    public GameObject Build()
    {
        var root = (RectTransform)GameObject.Create<RectTransform>(Panel.ToString()).transform;
        Stretch(root);
        var panel = root.gameObject.AddComponent<TPanel>();
        panel.panelName = Panel;
        root.gameObject.AddComponent<PanelLayoutController>();

        // The layout controller finds the header and the layouts under the root's first child.
        var frame = Ui.Fill(root, "Frame");
        Ui.Paint(Ui.Fill(frame, "Backdrop"), Dim, 0, raycast: true);
        var card = Ui.Box(frame, "Card", CardTopLeft, CardSize, Card, 48, shadow: true);
        var entrance = card.gameObject.AddComponent<TweenerInspector>();
        entrance.animationType = Entrance;
        entrance.duration = 0.35f;
        entrance.easeType = TweenerController.EaseType.EaseOut;

        var header = HeaderTemplate.Build(frame, CardTopLeft, new Vector2(CardSize.X, HeaderHeight));
        panel.closeButton = MainLayout(frame, panel);
        panel.mainLayoutGotoShopButton = header.gotoButton;
        var shop = Layout(frame, "ShopLayout");
        PointsCentreContent.Shop(shop);
        ProfileFormTemplate.Build(Layout(frame, "InfoLayout"));
        return root.gameObject;
    }

    /// <summary>The strip, the scrolling game list, the refresh row, and a close button over the header's back button.</summary>
    private static Button MainLayout(RectTransform frame, TPanel panel)
    {
        var main = Layout(frame, "MainLayout");
        main.gameObject.SetActive(true);
        PointsCentreContent.BoxProgress(Ui.Place(main, "BoxProgress", new Vector2(30, 10), new Vector2(LayoutSize.X - 60, 300)));
        panel.appGenerateRoot = GameListTemplate.VerticalList(main, new Vector2(30, 330), new Vector2(LayoutSize.X - 60, LayoutSize.Y - 540));
        panel.appGameItemPrefab = GameItemTemplate.Row(new Vector2(LayoutSize.X - 60, GameItemTemplate.RowHeight));

        var footerTop = LayoutSize.Y - 190;
        panel.refreshButton = Ui.BigButton(main, "RefreshButton", "REFRESH", new Vector2(30, footerTop), new Vector2(420, 140), Blue, 54);
        panel.timerDisplayText = Ui.Label(main, "TimerText", "", new Vector2(480, footerTop), new Vector2(LayoutSize.X - 510, 140), 40, Ink);
        panel.showTimerInUI = true;

        // In the main layout the back button's place closes the panel; the other layouts show the back button itself.
        var close = Ui.Place(main, "CloseButton", HeaderTemplate.BackTopLeft - new Vector2(0, HeaderHeight), new Vector2(HeaderTemplate.ButtonSize));
        var face = Ui.Paint(close, Red, HeaderTemplate.ButtonSize / 2, raycast: true);
        Ui.Caption(close, "Mark", "✕", 60, Color.white);
        var button = close.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    private static RectTransform Layout(RectTransform frame, string name)
    {
        var layout = Ui.Place(frame, name, LayoutTopLeft, LayoutSize);
        layout.gameObject.SetActive(false);
        return layout;
    }

    private static void Stretch(RectTransform rect)
    {
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
    }
}
