using Engine.Diagnostics;

namespace SDPackage;

/// <summary>
/// The ad SDK of every platform without one of its own: the same pacing rules as the bridge, with
/// placeholder adverts drawn by the ads debug panel. Its rewarded placeholder hands the reward over
/// through the same queue as a real advert. Without a debug panel nothing is drawn.
/// </summary>
public sealed class TestAdsSdk : IAdsSDK
{
    public void OnInit() { }

    public void ShowAppOpen(bool forceShow)
    {
        if (AdsLogic.AppOpenCheck() && forceShow) DebugManager.Instance?.ShowTestAppOpen();
    }

    public void ShowBanner()
    {
        var show = AdsLogic.BannerCheck();
        if (show) UIAds.RaiseActiveBtn();
        else UIAds.RaiseNonActiveBtn();
        DebugManager.Instance?.ShowTestBanner(show);
    }

    public void ShowReward()
    {
        var panel = DebugManager.Instance;
        // The reward stays pending until a rewarded advert is shown, so say why none will be.
        if (panel == null) Debug.LogWarning("no ads debug panel in this game: the test rewarded advert cannot show, the reward stays pending");
        else panel.ShowTestReward();
    }

    public void ShowInterstitial()
    {
        if (AdsLogic.InterstitialCheck()) DebugManager.Instance?.ShowTestInterstitial();
    }

    public bool RewardAdsReady() => true;

    public void PauseState(bool isPaused) { }
}
