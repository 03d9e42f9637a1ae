/*
 * Copies the ad facade's readiness answer into a button's interactable flag, once in Start and
 * then from Update's game-time accumulator.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

/// <summary>Keeps a rewarded-advert button interactable only while a rewarded advert can show, checking about every two seconds of game time.</summary>
public sealed class RewardedAdsButtonSelfCheck : Behaviour
{
    private const float CheckSeconds = 2f;

    public float _adButtonInteractCheckTime;
    public float _adButtonInteractCheckTimeThreshold;
    public Button? _adButton;

    protected override void Start()
    {
        if (!_adButton.IsAlive()) _adButton = GetComponent<Button>();
        if (_adButton.IsAlive()) CheckRewardedAds();
    }

    protected override void Update()
    {
        if (!_adButton.IsAlive())
        {
            Debug.LogWarning("_adButton not detected.");
            return;
        }
        _adButtonInteractCheckTime += Time.deltaTime;
        // The sum restarts at zero and drops the overshoot: at 0.3 s a frame, the check comes at
        // 2.1 s.
        if (_adButtonInteractCheckTime <= CheckSeconds) return;
        _adButtonInteractCheckTime = 0;
        CheckRewardedAds();
    }

    public void CheckRewardedAds()
    {
        // With no live manager the answer is null, which counts as not ready and disables the
        // button.
        if (_adButton.IsAlive()) _adButton!.interactable = AdsManager.Instance?.RewardAdsIsReady() ?? false;
    }
}
