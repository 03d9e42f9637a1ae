using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.PointsCentre;

/// <summary>
/// The box-progress strip across the top of the points centre's main layout: a title, the progress
/// slider and a row of gift-box slots, each with its light, picture, "n/m" count with the stage
/// icon, and tick. The list panel around it carries the refresh and go-to-shop buttons.
/// </summary>
internal static class BoxStripTemplate
{
    public const int BoxCount = 5;

    private static readonly Vector2 SlotSize = new(150, 190);

    /// <summary>Fills the strip's place (about 960 x 300) and returns its component.</summary>
    public static NetProfit_MainProgress Build(RectTransform place)
    {
        var width = place.rect.width;
        Ui.Paint(place, Track.WithAlpha(0.6f), 36);
        Ui.Label(place, "Title", "Open boxes to earn points", new Vector2(24, 4), new Vector2(width - 48, 52), 38, Ink, TextAnchor.MiddleLeft);
        var progress = place.gameObject.AddComponent<NetProfit_MainProgress>();
        progress.progressSlider = ProgressSlider(place, new Vector2(40, 64), new Vector2(width - 80, 22));
        progress.adIcon = IconPainter.AdvertPlay();
        progress.levelUnlockIcon = IconPainter.LevelFlag();

        var rowWidth = width - 40;
        var gap = (rowWidth - BoxCount * SlotSize.X) / (BoxCount - 1);
        var row = Ui.Place(place, "Boxes", new Vector2(20, 100), new Vector2(rowWidth, SlotSize.Y));
        var giftBox = IconPainter.BoxGift();
        for (var i = 0; i < BoxCount; i++) Slot(row, i, new Vector2(i * (SlotSize.X + gap), 0), giftBox);
        return progress;
    }

    private static Slider ProgressSlider(RectTransform strip, Vector2 topLeft, Vector2 size)
    {
        var track = Ui.Box(strip, "Slider", topLeft, size, Track, size.Y / 2);
        var fill = Ui.Fill(track, "Fill");
        Ui.Paint(fill, Orange, size.Y / 2);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        return slider;
    }

    /// <summary>
    /// One slot. The count's container comes before the tick, so the first text among the slot's
    /// children is the count, as the slot finds its parts by.
    /// </summary>
    private static void Slot(RectTransform row, int index, Vector2 topLeft, Sprite giftBox)
    {
        var slot = Ui.Place(row, "Box " + (index + 1), topLeft, SlotSize);
        var face = Ui.Paint(slot, Color.clear, 0, raycast: true);
        var light = Ui.Place(slot, "UnlockBG", new Vector2(5, 0), new Vector2(140, 130));
        Ui.Paint(light, Gold.WithAlpha(0.6f), 65);

        var picture = Ui.Place(slot, "MainDisplay", new Vector2(27, 20), new Vector2(96, 84)).gameObject.AddComponent<Image>();
        picture.sprite = giftBox;
        picture.preserveAspect = true;
        picture.raycastTarget = false;

        var count = Ui.Box(slot, "Progress", new Vector2(5, 130), new Vector2(140, 56), Counter, 28);
        var icon = Ui.Place(count, "Icon", new Vector2(10, 11), new Vector2(34, 34)).gameObject.AddComponent<Image>();
        icon.raycastTarget = false;
        Ui.Label(count, "Count", "-/-", new Vector2(48, 0), new Vector2(86, 56), 34, Color.white);

        var tick = Ui.Box(slot, "UnlockedIcon", new Vector2(96, 0), new Vector2(54, 54), Green, 27);
        Ui.Caption(tick, "Mark", "✓", 36, Color.white);

        var button = slot.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        slot.gameObject.AddComponent<NetProfit_UserBox>();
    }
}
