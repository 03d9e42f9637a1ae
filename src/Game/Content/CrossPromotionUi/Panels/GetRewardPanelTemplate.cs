/*
 * Lays out the gift card and wires GetRewardPanel to an empty reward row, the prefab for its
 * items, and the claim and close buttons. The row is left without children here; the panel
 * receives both the root and the prefab needed to fill it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.UI;
using global::CrossPromotion.UI;
using static Game.Content.GamePalette;

namespace Game.Content.CrossPromotionUi.Panels;

/// <summary>The install gift: the rewards in a row on a card, a claim button under them and the close button.</summary>
internal sealed class GetRewardPanelTemplate : IPanelTemplate
{
    private static readonly Vector2 CardSize = new(900, 760);

    public UIPanelName Panel => UIPanelName.GetRewardPanel;

    public GameObject Build()
    {
        var root = PanelUi.Root(nameof(GetRewardPanel));
        var panel = root.gameObject.AddComponent<GetRewardPanel>();
        panel.panelName = UIPanelName.GetRewardPanel;
        var card = PanelUi.Card(root, "YOUR GIFT", CardSize, Orange);
        Ui.Label(card, "Thanks", "Thanks for trying our game!", new Vector2(0, 110), new Vector2(CardSize.X, 70), 44, Ink);

        // The row is 820 wide, 40 in from each card edge, and takes its height from the reward
        // item so that the two stay in step.
        var row = Ui.Place(card, "Rewards", new Vector2(40, 200), new Vector2(CardSize.X - 80, RewardItemTemplate.Size.Y));
        var layout = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 30;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        panel.rewardItemDisplayRoot = row;
        // CrossPromotionTemplates.Register puts this template under the same path, so it has to
        // run before Build does.
        panel.rewardItemPrefab = Resources.Load<GameObject>(CrossPromotionTemplates.RewardItem);

        panel.getRewardButton = Ui.BigButton(card, "Claim", "CLAIM", new Vector2(150, 540), new Vector2(600, 160), Green, 72);
        panel.closeButton = PanelUi.CloseButton(card, CardSize);
        return root.gameObject;
    }
}
