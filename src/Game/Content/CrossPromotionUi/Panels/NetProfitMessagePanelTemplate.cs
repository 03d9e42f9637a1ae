/*
 * Builds one pop-up that serves several modes by stacking alternatives in the same place: three
 * message areas share one rectangle, and the advert button covers the confirm button. Build
 * creates all of them and hands NetProfitMessagePanel the message objects, the reward pill and the
 * outer buttons; choosing what shows is left to the panel. Positions are measured from the card's
 * top-left corner, so everything added to the card moves with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>
/// The points programme's pop-up: a reward pill, one message area whose text the mode picks
/// (purchase, rules or the out-of-stock notice), and one confirm button that carries the advert
/// button over its face for the box's advert offer.
/// </summary>
internal sealed class NetProfitMessagePanelTemplate : IPanelTemplate
{
    private static readonly Vector2 CardSize = new(860, 640);
    /// <summary>
    /// Purchase text, rules and notice all use this rectangle, so only one can be readable at a
    /// time. It ends at 250 + 170 = 420, just above the confirm button at 440.
    /// </summary>
    private static readonly Vector2 MessageAt = new(60, 250);
    private static readonly Vector2 MessageSize = new(740, 170);

    public UIPanelName Panel => UIPanelName.NetProfitMessagePanel;

    public GameObject Build()
    {
        var root = PanelUi.Root(nameof(NetProfitMessagePanel));
        var panel = root.gameObject.AddComponent<NetProfitMessagePanel>();
        panel.panelName = UIPanelName.NetProfitMessagePanel;
        var card = PanelUi.Card(root, "POINTS", CardSize, Orange);
        // Below the middle, so that the box strip at the top of the points centre stays in sight.
        foreach (var part in new[] { card, (RectTransform)root.Find("Card Shadow")! }) part.anchoredPosition += new Vector2(0, -150);

        panel.rewardItem = RewardPill(card).gameObject;
        panel.buyConfirmTxt = Message(card, "BuyConfirm", "Redeem this good with your points?").gameObject;
        panel.ruleDescription = Message(card, "Rules",
            "Play levels, then watch adverts to open each box. Every box pays points to spend in the Game Store.").gameObject;
        var notice = Ui.Box(card, "NonProduct", MessageAt, MessageSize, Red.WithAlpha(0.15f), 32);
        // The text is inset by 20 on the left and right, leaving 700 of the 740 width.
        Ui.Label(notice, "Text", "Sorry, this good is out of stock.", new Vector2(20, 0), MessageSize - new Vector2(40, 0), 46, Red);
        // The panel's field takes an Image rather than a GameObject, unlike the other two
        // messages, so the box's own background is fetched for it.
        panel.nonProductInfo = notice.gameObject.GetComponent<Image>();
        panel.okButton = ConfirmButton(card);
        panel.closeButton = PanelUi.CloseButton(card, CardSize);
        return root.gameObject;
    }

    private static RectTransform RewardPill(RectTransform card)
    {
        var pill = Ui.Box(card, "Reward", new Vector2(230, 110), new Vector2(400, 120), Gold, 60);
        var coin = Ui.Box(pill, "Coin", new Vector2(20, 15), new Vector2(100, 100), GoldInk, 50);
        Ui.Caption(coin, "Mark", "P", 56, Color.white);
        Ui.Label(pill, "RewardCount", "0", new Vector2(130, 0), new Vector2(240, 130), 72, Color.white, TextAnchor.MiddleLeft);
        return pill;
    }

    /// <summary>
    /// Returns the holder rather than the label, so that switching the holder hides the text with
    /// it.
    /// </summary>
    private static RectTransform Message(RectTransform card, string name, string text)
    {
        var area = Ui.Place(card, name, MessageAt, MessageSize);
        Ui.Label(area, "Text", text, Vector2.Zero, MessageSize, 46, Ink);
        return area;
    }

    /// <summary>The green confirm button with "OkText" on its face and the blue "AdWatchButton" laid over it.</summary>
    private static Button ConfirmButton(RectTransform card)
    {
        var size = new Vector2(500, 160);
        // Centred across the card: (860 - 500) / 2 = 180.
        var holder = Ui.Place(card, "OkButton", new Vector2((CardSize.X - size.X) / 2, 440), size);
        // Children draw in the order they are made, so the shade must come before the face to show
        // only as a darker edge 12 below it.
        var shade = Ui.Fill(holder, "Shade");
        shade.anchoredPosition = new Vector2(0, -12);
        Ui.Paint(shade, Green * new Color(0.72f, 0.72f, 0.72f), 48);
        var face = Ui.Paint(Ui.Fill(holder, "Face"), Green, 48, raycast: true);
        Ui.Caption(holder, "OkText", "OK", 68, Color.white);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;

        // Made last and filling the holder, it covers the confirm face and its text and takes the
        // taps while active.
        var advert = Ui.Fill(holder, "AdWatchButton");
        var advertFace = Ui.Paint(advert, Blue, 48, raycast: true);
        Ui.Label(advert, "Caption", "▶ WATCH AD", new Vector2(0, 14), new Vector2(size.X, 80), 54, Color.white);
        Ui.Label(advert, "AdWatchedTimes", "0/0", new Vector2(0, 90), new Vector2(size.X, 56), 40, Color.white);
        var advertButton = advert.gameObject.AddComponent<Button>();
        advertButton.targetGraphic = advertFace;
        // Starts hidden, leaving the plain confirm button in use. Only the outer button is
        // returned, so the advert button, its caption and its counter are reached through the
        // hierarchy, and their names and nesting should be kept.
        advert.gameObject.SetActive(false);
        return button;
    }
}
