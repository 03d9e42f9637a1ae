/*
 * Builds a detached reward cell and wires its picture and amount text into a RewardItem, for other
 * code to fill in.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi;

/// <summary>One reward cell of the reward panel: a tile with the reward's picture and its amount under it.</summary>
internal static class RewardItemTemplate
{
    public static readonly Vector2 Size = new(220, 280);

    public static GameObject Build()
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("RewardItem").transform;
        root.sizeDelta = Size;
        var layout = root.gameObject.AddComponent<LayoutElement>();
        // Repeats the size as a preferred size, so a parent layout group that sets its children's
        // sizes keeps the cell at 220 x 280.
        layout.preferredWidth = Size.X;
        layout.preferredHeight = Size.Y;
        var tile = Ui.Box(root, "Tile", Vector2.Zero, new Vector2(Size.X, Size.X), Track, 40);
        var item = root.gameObject.AddComponent<RewardItem>();
        item.icon = Ui.Paint(Ui.Place(tile, "Icon", new Vector2(30, 30), new Vector2(Size.X - 60)), Gold, 0);
        item.icon.preserveAspect = true;
        // Starts where the square tile ends, at 220, and takes the remaining 280 - 220 = 60.
        item.itemNumCount = Ui.Label(root, "Amount", "", new Vector2(0, Size.X), new Vector2(Size.X, Size.Y - Size.X), 60, Ink);
        return root.gameObject;
    }
}
