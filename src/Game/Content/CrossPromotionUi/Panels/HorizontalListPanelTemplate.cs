/*
 * Shares one layout among the sideways list panels: a subclass names its panel type, its
 * UIPanelName and its entrance animation, and Build does the rest. Being abstract, this class is
 * skipped when CrossPromotionTemplates collects templates; only its concrete subclasses are
 * registered.
 */
using System.Numerics;
using CrossPromotion.Animation;
using Engine.Core;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>A sideways list panel: a low card across the screen with a row of game tiles, a refresh button and the close button.</summary>
internal abstract class HorizontalListPanelTemplate<TPanel> : IPanelTemplate where TPanel : HorizontalListPanel, new()
{
    private static readonly Vector2 CardSize = new(1020, 640);

    public abstract UIPanelName Panel { get; }

    protected abstract TweenerInspector.AnimationType Entrance { get; }

    public GameObject Build()
    {
        var root = PanelUi.Root(Panel.ToString());
        var panel = root.gameObject.AddComponent<TPanel>();
        panel.panelName = Panel;
        var card = PanelUi.Card(root, "MORE GAMES", CardSize, Orange);
        // The tweener sits on the card, not the root, so the backdrop is not part of what it
        // animates.
        var entrance = card.gameObject.AddComponent<TweenerInspector>();
        entrance.animationType = Entrance;
        entrance.duration = 0.35f;
        entrance.easeType = TweenerController.EaseType.EaseOut;

        // The list is 340 high but a tile is 420, so tiles must be drawn at about 0.8 of their
        // size or less to fit.
        panel.appGenerateRoot = GameListTemplate.HorizontalList(card, new Vector2(30, 110), new Vector2(CardSize.X - 60, 340));
        panel.appGameItemPrefab = GameItemTemplate.Tile();
        panel.refreshButton = Ui.BigButton(card, "RefreshButton", "REFRESH", new Vector2(300, CardSize.Y - 160), new Vector2(420, 130), Blue, 54);
        panel.closeButton = PanelUi.CloseButton(card, CardSize);
        return root.gameObject;
    }
}
