using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The look the module's panels share, in the HUD's style: a root over the whole canvas, a dimmed
/// backdrop that takes the pointer, a rounded card with a title ribbon, and a round close button.
/// </summary>
internal static class PanelUi
{
    /// <summary>The canvas' reference size, which panels are laid out on.</summary>
    public static readonly Vector2 Screen = new(1080, 1920);

    /// <summary>A root that fills whatever it is opened under, with its backdrop.</summary>
    public static RectTransform Root(string name)
    {
        var root = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        // The backdrop swallows taps, so nothing behind the panel reacts while it is open.
        Ui.Paint(Ui.Fill(root, "Backdrop"), Dim, 0, raycast: true);
        return root;
    }

    /// <summary>A card centred on the canvas with a ribbon carrying the title across its top.</summary>
    public static RectTransform Card(RectTransform root, string title, Vector2 size, Color ribbon)
    {
        Ui.Paint(Ui.Centred(root, "Card Shadow", new Vector2(0, -12), size), Shadow, 48);
        var card = Ui.Centred(root, "Card", Vector2.Zero, size);
        Ui.Paint(card, GamePalette.Card, 48);
        var band = Ui.Box(card, "Ribbon", new Vector2(-30, -60), new Vector2(size.X + 60, 130), ribbon, 65, shadow: true);
        Ui.Caption(band, "Title", title, 60, Color.white);
        return card;
    }

    /// <summary>The round "X" in the card's top-right corner.</summary>
    public static Button CloseButton(RectTransform card, Vector2 cardSize)
    {
        var holder = Ui.Place(card, "Close", new Vector2(cardSize.X - 70, -90), new Vector2(110, 110));
        var face = Ui.Paint(holder, Red, 55, raycast: true);
        Ui.Caption(holder, "Mark", "✕", 56, Color.white);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }
}
