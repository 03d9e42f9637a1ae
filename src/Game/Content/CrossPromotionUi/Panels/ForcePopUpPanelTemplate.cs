/*
 * Lays out the pop-up on a 900 by 1000 card and hands ForcePopUpPanel its picture and its two
 * buttons. PanelUi supplies the root, backdrop and card, and CrossPromotionTemplates finds the
 * class by its interface and registers Build under the panel's name.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The box-stage pop-up: the backend's picture on a card, a button to the promoted games and the close button.</summary>
internal sealed class ForcePopUpPanelTemplate : IPanelTemplate
{
    private static readonly Vector2 CardSize = new(900, 1000);

    public UIPanelName Panel => UIPanelName.ForcePopUpPanel;

    public GameObject Build()
    {
        var root = PanelUi.Root(nameof(ForcePopUpPanel));
        var panel = root.gameObject.AddComponent<ForcePopUpPanel>();
        panel.panelName = UIPanelName.ForcePopUpPanel;
        var card = PanelUi.Card(root, "A BOX IS WAITING", CardSize, Blue);
        var frame = Ui.Box(card, "Picture", new Vector2(100, 110), new Vector2(700, 560), Track, 40);
        // The image sits 20 inside the frame on each side, 700 by 560 becoming 660 by 520; with
        // its aspect kept, a picture of another shape leaves part of that area empty.
        panel.popupImage = Ui.Paint(Ui.Place(frame, "Image", new Vector2(20, 20), new Vector2(660, 520)), Track, 30);
        panel.popupImage.preserveAspect = true;
        Ui.Label(card, "Hint", "Watch a video to open your next box", new Vector2(0, 690), new Vector2(CardSize.X, 70), 40, Ink);
        panel.gotoButton = Ui.BigButton(card, "Go", "SEE GAMES", new Vector2(150, 790), new Vector2(600, 160), Green, 66);
        panel.closeButton = PanelUi.CloseButton(card, CardSize);
        return root.gameObject;
    }
}
