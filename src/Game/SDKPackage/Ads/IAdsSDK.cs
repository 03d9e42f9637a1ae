namespace SDPackage;

/// <summary>
/// An ad SDK as the ads facade drives it. The pacing rules are applied inside each SDK, not by the
/// facade: a request may show nothing.
/// </summary>
public interface IAdsSDK
{
    /// <summary>Sets the SDK up; may run more than once on the same object.</summary>
    void OnInit();

    /// <summary>Shows an app-open advert when <paramref name="forceShow"/> is true and the app-open rules allow.</summary>
    void ShowAppOpen(bool forceShow);

    /// <summary>Shows or hides the banner as the banner rules decide.</summary>
    void ShowBanner();

    /// <summary>Shows a rewarded advert; no rule is asked.</summary>
    void ShowReward();

    /// <summary>Shows an interstitial when the interstitial rules allow.</summary>
    void ShowInterstitial();

    bool RewardAdsReady();

    void PauseState(bool isPaused);
}
