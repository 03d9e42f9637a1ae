using Engine.Core;
using Engine.Diagnostics;

namespace CrossPromotion;

/// <summary>
/// The host's two services lent to the module: a rewarded advert and a currency grant. The module
/// owns neither; the host installs both at start-up and a failure on its side never reaches the module.
/// </summary>
public static class AdBridge
{
    private static readonly WorldSlot<Action<Action>?> _showRewardAd = new();
    private static readonly WorldSlot<Action<int>?> _addDiamonds = new();

    /// <summary>Replaces the rewarded-advert provider; it runs the success action once, on the main thread, when the reward is earned.</summary>
    public static void ConfigureShowRewardAd(Action<Action>? provider) => _showRewardAd.Value = provider;

    /// <summary>Replaces the currency-grant provider; it credits and keeps the amount.</summary>
    public static void ConfigureAddDiamonds(Action<int>? provider) => _addDiamonds.Value = provider;

    public static bool IsConfigured => _showRewardAd.Value != null;

    /// <summary>Asks the host for a rewarded advert; returns at once, and onSuccess runs only if it is earned.</summary>
    public static void RequestRewardAd(Action onSuccess)
    {
        var provider = _showRewardAd.Value;
        if (provider == null)
        {
            Debug.LogWarning("[CrossPromotion] 未配置激励广告提供者，已忽略本次请求。");
            return;
        }
        try { provider(onSuccess); }
        catch (Exception e) { Debug.LogError("[CrossPromotion] 调用激励广告失败: " + e.Message); }
    }

    /// <summary>Asks the host to add the amount to the player's currency; amounts of 0 or less are ignored.</summary>
    public static void AddDiamonds(int amount)
    {
        if (amount <= 0) return;
        var provider = _addDiamonds.Value;
        if (provider == null)
        {
            Debug.LogWarning($"[CrossPromotion] 未配置加钻提供者，忽略本次请求: +{amount}");
            return;
        }
        try { provider(amount); }
        catch (Exception e) { Debug.LogError("[CrossPromotion] 加钻失败: " + e.Message); }
    }
}
