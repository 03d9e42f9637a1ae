using CrossPromotion;
using Engine.Diagnostics;
using Game.Content.Assets;

public sealed partial class AdsManager
{
    /// <summary>
    /// Lends the cross-promotion module its two host services: a rewarded advert through this
    /// manager, and a currency grant that pays into the game's money in whichever scene is loaded.
    /// </summary>
    private void ConfigureAdBridge()
    {
        try
        {
            AdBridge.ConfigureShowRewardAd(onSuccess =>
            {
                Debug.Log("[AdBridge] 请求显示激励广告");
                ShowReward(AdsRewardType.GetReward, () =>
                {
                    Debug.Log("[AdBridge] 激励广告观看成功，调用回调");
                    onSuccess?.Invoke();
                }, false);
            });
            AdBridge.ConfigureAddDiamonds(AddCurrency);
            Debug.Log("[AdBridge] CrossPromotion AdBridge 配置成功");
        }
        catch (Exception e)
        {
            Debug.LogError("[AdBridge] CrossPromotion AdBridge 配置失败: " + e.Message);
        }
    }

    /// <summary>
    /// Adds to the money and redraws the money display of the scene that shows one; in a scene with
    /// neither (the skin shop) the money still lands in the game data. Saved in every scene.
    /// </summary>
    internal static void AddCurrency(int amount)
    {
        Debug.Log($"[AdBridge] 添加金币(原名加钻石): {amount}");
        try
        {
            if (GameManager.Instance is { generalGameData: { } runData } run)
            {
                runData.money += amount;
                run.totalScore += amount;
                UIManager.Instance?.ShowPoints();
            }
            else if (OutGameSceneManager.instance is { generalGameData: { } shopData } shop)
            {
                shopData.money += amount;
                shop.updateMoney();
            }
            else
            {
                DataAssets.General.money += amount;
            }
            SaveManager.instance?.saveData();
        }
        catch (Exception e)
        {
            Debug.LogError("[AdBridge] 添加金币失败: " + e.Message);
        }
    }
}
