using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>
/// The cell of one promoted game: a white card with the game's icon (its gift badge on the icon's
/// corner), its name and a green play button; as a row in the vertical lists, as a tile in the sideways ones.
/// </summary>
internal static class GameItemTemplate
{
    public const float RowHeight = 210;
    public static readonly Vector2 TileSize = new(300, 420);

    public static GameObject Row(Vector2 size)
    {
        var cell = Cell(size, out var item);
        Icon(cell, item, new Vector2(20, 20), size.Y - 40);
        item.gameName = Ui.Label(cell, "GameName", "", new Vector2(size.Y + 10, 0), new Vector2(size.X - size.Y - 300, size.Y), 44, Ink, TextAnchor.MiddleLeft);
        item.gamePlayButton = Ui.BigButton(cell, "PlayButton", "PLAY", new Vector2(size.X - 270, (size.Y - 120) / 2), new Vector2(240, 120), Green, 52);
        return cell.gameObject;
    }

    public static GameObject Tile()
    {
        var cell = Cell(TileSize, out var item);
        Icon(cell, item, new Vector2(40, 30), TileSize.X - 80);
        item.gameName = Ui.Label(cell, "GameName", "", new Vector2(10, TileSize.X - 45), new Vector2(TileSize.X - 20, 60), 42, Ink);
        item.gamePlayButton = Ui.BigButton(cell, "PlayButton", "PLAY", new Vector2(30, TileSize.Y - 115), new Vector2(TileSize.X - 60, 95), Green, 44);
        return cell.gameObject;
    }

    private static RectTransform Cell(Vector2 size, out GameItem item)
    {
        var cell = (RectTransform)GameObject.Create<RectTransform>("GameItem").transform;
        cell.anchorMin = cell.anchorMax = new Vector2(0, 1);
        cell.pivot = new Vector2(0, 1);
        cell.sizeDelta = size;
        Ui.Paint(cell, Card, 32);
        item = cell.gameObject.AddComponent<GameItem>();
        item.needPromotionIcon = IconPainter.GiftToGive();
        item.alreadyPromotionIcon = IconPainter.GiftGiven();
        return cell;
    }

    /// <summary>The icon, with a tile in its place until it has downloaded; a tap on it previews the gift.</summary>
    private static void Icon(RectTransform cell, GameItem item, Vector2 topLeft, float side)
    {
        var frame = Ui.Place(cell, "GameIcon", topLeft, new Vector2(side));
        item.gameIcon = Ui.Paint(frame, Color.white, 0, raycast: true);
        item.gameIcon.sprite = IconPainter.IconPlaceholder();
        item.gameIcon.preserveAspect = true;
        item.iconMainButton = frame.gameObject.AddComponent<Button>();
        item.iconMainButton.targetGraphic = item.gameIcon;
        var badge = Ui.Centred(frame, "GiftIcon", new Vector2(side / 2 - 14, side / 2 - 14), new Vector2(64));
        item.giftIcon = Ui.Paint(badge, Color.white, 0);
        item.giftIcon.preserveAspect = true;
        badge.gameObject.SetActive(false);
    }
}
