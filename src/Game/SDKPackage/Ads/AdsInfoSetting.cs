namespace SDPackage;

/// <summary>
/// The ad settings asset "AdsSetting": unit ids, build flags and the pacing numbers. The values
/// here are those of a freshly made asset; remote configuration overwrites seven of the numbers
/// in the loaded copy, so every reader sees them at once.
/// </summary>
public sealed class AdsInfoSetting
{
    public const string ResourcePath = "AdsSetting";

    public string overseasAppId = "";
    public string overseasSystemId = "";
    public string overseasChannelId = "";

    /// <summary>Unit ids of the ads bridge; an empty one falls back to the plain id below.</summary>
    public string overseasBannerId = "";
    public string overseasInterstitialId = "";
    public string overseasRewardId = "";
    public string overseasAppOpenId = "";

    public string bannerId = "";
    public string interstitialId = "";
    public string rewardId = "";
    public string appOpenId = "";

    public string maxBannerId = "";
    public string maxInterstitialId = "";
    public string maxRewardId = "";

    /// <summary>Last choice of the app-open unit id, after <see cref="overseasAppOpenId"/> and <see cref="appOpenId"/>.</summary>
    public string maxAppOpenId = "";

    /// <summary>Seconds between interstitials ("INTER_ADS").</summary>
    public int interstitialAdsCd = 30;

    /// <summary>Seconds of the forced-interstitial countdown.</summary>
    public int forceAdsCd = 60;

    /// <summary>Seconds between interstitials on early levels of special preinstalled builds ("FRESHMAN_INTER").</summary>
    public int freshmanInterAdsCd = 90;

    /// <summary>Seconds the preinstall banner stays hidden after its hide button ("BANNER_ADS").</summary>
    public int bannerShowCd = 60;

    /// <summary>Keeps app-open adverts away from the first scene load until the first resume.</summary>
    public bool needAppOpenAdsProtection = true;

    /// <summary>Seconds the boot scene's loading bar takes to fill.</summary>
    public float appOpenAdsProtectionCd = 5f;

    /// <summary>Start thresholds, in levels or in minutes of play (<see cref="adsStartModel"/>).</summary>
    public int appOpenAdsStartLevel = 15;
    public int interstitialAdsStartLevel = 5;

    /// <summary>Level from which special preinstalled builds use the normal interstitial cool-down ("INTER_SECOND").</summary>
    public int interstitialAdsSecondLevel = 15;

    public int bannerAdsStartLevel = 6;

    /// <summary>Preinstalled build: the start thresholds apply, and the boot scene shows its splash and consent.</summary>
    public bool preinstalled;

    /// <summary>Special preinstalled build: the freshman cool-down, a banner needing both conditions, the banner-hide button.</summary>
    public bool preinstalledSp;

    /// <summary>True: the start thresholds count minutes of play time; false: levels.</summary>
    public bool adsStartModel;

    public bool noRewardAd;
    public bool topBanner;
}
