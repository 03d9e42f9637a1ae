/*
 * Lays out an upgrade card and wires it to a panel component of the caller's type. Build adds the
 * panel first, because Row's out arguments write straight into its fields, and connects the clicks
 * only once those buttons exist. The finished panel is returned hidden, so the caller must
 * activate it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using static Game.Content.GamePalette;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>An upgrade panel's card: a capacity row and a speed row, each with a paid button and a video button.</summary>
public static class UpgradePanelView
{
    public static GameObject Build<TPanel>(RectTransform root, string name, string title) where TPanel : UpgradePanel, new()
    {
        var holder = Ui.Fill(root, name);
        var card = Ui.Box(holder, "Card", new Vector2(80, 560), new Vector2(920, 720), Card, 48, shadow: true);
        Ui.Label(card, "Title", title, new Vector2(0, 30), new Vector2(920, 100), 64, Ink);
        var panel = holder.gameObject.AddComponent<TPanel>();
        panel.capacity = Row(card, "Capacity", 160, out panel.capacityBtn, out panel.capMoney, out panel.capacityBtnAds);
        panel.speed = Row(card, "Speed", 420, out panel.speedBtn, out panel.speedMoney, out panel.speedBtnAds);
        panel.capacityBtn.onClick.AddListener(panel.onclickCapUp);
        panel.capacityBtnAds.onClick.AddListener(panel.onclickCapUpADS);
        panel.speedBtn.onClick.AddListener(panel.onclickSpeedUp);
        panel.speedBtnAds.onClick.AddListener(panel.onclickSpeedUpADS);
        holder.gameObject.SetActive(false);
        return holder.gameObject;
    }

    /// <summary>
    /// Fills 220 units down from top: an 80-high level text, then buttons 100 below. The level and
    /// price start blank for the panel to fill in.
    /// </summary>
    private static Text Row(RectTransform card, string name, float top, out Button paid, out Text price, out Button video)
    {
        var level = Ui.Label(card, name, "", new Vector2(40, top), new Vector2(840, 80), 46, Ink, TextAnchor.MiddleLeft);
        paid = Ui.BigButton(card, name + " Money", "", new Vector2(40, top + 100), new Vector2(400, 120), Green, 54);
        // The price is the button's own caption, found by child names; if BigButton's "Face" or
        // "Label" were renamed, this would fail on null.
        price = paid.transform.Find("Face")!.Find("Label")!.GetComponent<Text>()!;
        video = Ui.BigButton(card, name + " Video", "FREE", new Vector2(480, top + 100), new Vector2(400, 120), Orange, 54);
        return level;
    }
}
