using System.Globalization;
using CrossPromotion.Core;
using CrossPromotion.UI;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Content;
using CpUIManager = CrossPromotion.UI.UIManager;

/// <summary>
/// The runner's hook-up to the cross-promotion module: each run asks for the floating entry and
/// takes the module's claimed rewards while this scene is loaded.
/// </summary>
public sealed partial class GameManager
{
    private CrossPromotionCore? _crossPromotion;

    private void HookUpCrossPromotion()
    {
        CpUIManager.Instance.SetCPTypeVisibility(CrossPromotionShowType.FLOAT, true);
        _crossPromotion = CrossPromotionCore.Instance;
        _crossPromotion.OnGetReward += OnGetReward;
    }

    private void UnhookCrossPromotion()
    {
        if (_crossPromotion != null) _crossPromotion.OnGetReward -= OnGetReward;
        _crossPromotion = null;
    }

    /// <summary>
    /// Credits the coin, cash and gold entries of a claimed list and saves after each. In the runner
    /// the amount also joins the level's earnings and the run's total, which the level's commit counts
    /// once. An amount that is not a whole number is skipped with a log line; the others still pay.
    /// </summary>
    public void OnGetReward(List<RewardItemConfig> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward is not { itemType: RewardItemType.Coin or RewardItemType.Cash or RewardItemType.Gold }) continue;
            if (!int.TryParse(reward.itemRewardNum, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            {
                Debug.LogWarning($"GameManager: the cross-promotion reward amount \"{reward.itemRewardNum}\" is not a whole number; that entry is skipped");
                continue;
            }
            if (SceneManager.GetActiveScene().name == GameContent.RunnerScene)
            {
                levelScore += amount;
                generalGameData.money += amount;
                totalScore += amount;
                rewardAddedToTotal += amount;
                UIManager.Instance?.ShowPoints();
            }
            else
            {
                generalGameData.money += amount;
                OutGameSceneManager.instance?.updateMoney();
            }
            SaveManager.instance?.saveData();
        }
    }
}
