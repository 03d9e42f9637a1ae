using DroxPlumra.Analytics;
using Engine.Diagnostics;
using Platform.Android;
using Platform.Java;
using AdFormat = DroxPlumra.Analytics.DroxGameAnalyticsManager.AdFormat;

namespace SDPackage;

/// <summary>
/// The ad SDK that shows real adverts through the Android ads bridge library: one Java singleton
/// per advert kind, the pacing rules asked before app-open, banner and interstitial adverts, and
/// the library's callbacks answered on its own Java thread. The game requests interstitial,
/// rewarded and app-open adverts once; the library loads the next one of a kind by itself. Every
/// call into the library is caught and logged, so a failing library never stops the game.
/// </summary>
public sealed class OverseasAdsSdk : IAdsSDK
{
    internal const string Package = "com.quarvent.admob.overseasadsbridge";
    private const string ManagerClass = Package + ".OverSeasAdsManager";
    private const string InterstitialClass = Package + ".Ads.InterstitialAd";
    private const string RewardedClass = Package + ".Ads.RewardedAd";
    private const string BannerClass = Package + ".Ads.TemplateAds";
    private const string AppOpenClass = Package + ".Ads.AppOpenAd";

    private readonly AdsInfoSetting _adsInfo;

    // The library may report its initialisation complete (on its own thread) before OnInit has
    // made the app-open object that step uses: the two never run at the same time.
    private readonly object _initGate = new();

    private JavaClass? _adManagerClass;
    private JavaClass? _interstitialClass;
    private JavaClass? _rewardedClass;
    private JavaClass? _bannerClass;
    private JavaClass? _appOpenClass;
    private JavaObject? _interstitialObject;
    private JavaObject? _rewardedObject;
    private JavaObject? _appOpenObject;
    private JavaObject? _activity;

    // Written on the library's thread, read by the show calls on the main thread.
    private volatile JavaObject? _bannerObject;
    private volatile bool _splashInited;

    /// <summary>The SDK over these settings; without them, over the defaults the pacing rules use.</summary>
    public OverseasAdsSdk(AdsInfoSetting? adsInfo) => _adsInfo = adsInfo ?? AdsLogic.Settings;

    private string InterstitialUnitId => Either(_adsInfo.overseasInterstitialId, _adsInfo.interstitialId);
    private string RewardUnitId => Either(_adsInfo.overseasRewardId, _adsInfo.rewardId);
    private string BannerUnitId => Either(_adsInfo.overseasBannerId, _adsInfo.bannerId);
    private string AppOpenUnitId => Either(Either(_adsInfo.overseasAppOpenId, _adsInfo.appOpenId), _adsInfo.maxAppOpenId);

    /// <summary>Sets the library up with the host activity; running it again repeats every step with new handles and callbacks.</summary>
    public void OnInit()
    {
        lock (_initGate)
        {
            try
            {
                Initialise();
            }
            catch (Exception e)
            {
                Debug.LogError("OverseasAdsSdk OnInit error: " + e.Message);
            }
        }
    }

    public void ShowAppOpen(bool forceShow)
    {
        var appOpen = _appOpenObject;
        if (!forceShow || !AdsLogic.AppOpenCheck() || appOpen == null || !_splashInited) return;
        Guarded("ShowAppOpen", () => appOpen.Call("resumeShowAppOpenAd"));
    }

    /// <summary>Requests a template banner, which the library shows once loaded; nothing here takes one down.</summary>
    public void ShowBanner()
    {
        if (!AdsLogic.BannerCheck()) return;
        var banner = _bannerObject;
        if (banner == null) return;
        Guarded("ShowBanner", () => Request(banner, "reqTemplateAd", BannerUnitId));
    }

    public void ShowReward()
    {
        var rewarded = _rewardedObject;
        if (rewarded == null) return;
        Guarded("ShowReward", () => rewarded.Call("showRewardAd"));
    }

    public void ShowInterstitial()
    {
        // The check restarts the cool-down when it passes, whether or not an advert can then show.
        if (!AdsLogic.InterstitialCheck()) return;
        var interstitial = _interstitialObject;
        if (interstitial == null) return;
        Guarded("ShowInterstitial", () => interstitial.Call("showInterstitialAd"));
    }

    public bool RewardAdsReady()
    {
        var rewarded = _rewardedObject;
        if (rewarded == null) return false;
        try
        {
            return rewarded.Call<bool>("isReady");
        }
        catch (Exception e)
        {
            Debug.LogError("OverseasAdsSdk RewardAdsReady error: " + e.Message);
            return false;
        }
    }

    public void PauseState(bool isPaused) { }

    /// <summary>The host activity, from the engine's player class; none when it cannot be read.</summary>
    public static JavaObject? GetActivity()
    {
        try
        {
            return HostActivity.Read();
        }
        catch (Exception e)
        {
            Debug.LogError("OverseasAdsSdk GetActivity error: " + e.Message);
            return null;
        }
    }

    private void Initialise()
    {
        Debug.Log("OverseasAdsSdk.OnInit()");
        _adManagerClass = JavaBridge.FindClass(ManagerClass);
        _interstitialClass = JavaBridge.FindClass(InterstitialClass);
        _rewardedClass = JavaBridge.FindClass(RewardedClass);
        _bannerClass = JavaBridge.FindClass(BannerClass);
        _appOpenClass = JavaBridge.FindClass(AppOpenClass);

        _activity = GetActivity();
        if (_activity == null)
        {
            Debug.LogError("OverseasAdsSdk OnInit: the engine's current activity was not found; the ads bridge is not initialised");
            return;
        }

        _adManagerClass.CallStatic("SetCallback", new OverSeaAdsSdkInitCallBack { initComplete = InitComplete });
        _adManagerClass.CallStatic("InitSdkByActivity", _activity, _adsInfo.overseasAppId, _adsInfo.overseasSystemId, _adsInfo.overseasChannelId);

        _interstitialObject = _interstitialClass.CallStatic<JavaObject>("getInstance");
        _rewardedObject = _rewardedClass.CallStatic<JavaObject>("getInstance");
        _appOpenObject = _appOpenClass.CallStatic<JavaObject>("getInstance");

        _appOpenObject.Call("SetCallback", ShownCallBack(AppOpenShown));
        SetUp(_interstitialObject, ShownCallBack(InterstitialShown), "reqInterstitialAd", InterstitialUnitId);
        SetUp(_rewardedObject, ShownCallBack(RewardedShown), "reqRewardAd", RewardUnitId);
    }

    // On the library's thread, once it reports its initialisation complete: the app-open advert is
    // set up and loaded, and the first banner is requested without asking the banner rules.
    private void InitComplete()
    {
        lock (_initGate)
        {
            try
            {
                var appOpen = _appOpenObject ?? throw new InvalidOperationException("the app-open advert was never made");
                appOpen.Call("Init", _activity);
                appOpen.Call("SetPosId", AppOpenUnitId);
                appOpen.Call("reqAppOpenAd");
                appOpen.Call("resumeReqAppOpenAd");
                _splashInited = true;

                var callBack = ShownCallBack(BannerShown);
                var banner = _bannerClass!.CallStatic<JavaObject>("getInstance");
                _bannerObject = banner;
                SetUp(banner, callBack, "reqTemplateAd", BannerUnitId);
            }
            catch (Exception e)
            {
                Debug.LogError("OverseasAdsSdk initComplete error: " + e.Message);
            }
        }
    }

    private void SetUp(JavaObject advert, OverSeaAdsCallBack callBack, string request, string unitId)
    {
        advert.Call("Init", _activity);
        advert.Call("SetCallback", callBack);
        Request(advert, request, unitId);
    }

    private static void Request(JavaObject advert, string request, string unitId)
    {
        if (unitId.Length > 0) advert.Call(request, unitId);
    }

    // Only the shown callback acts: load errors bring no retry, and closing an advert changes nothing.
    private static OverSeaAdsCallBack ShownCallBack(Action shown) => new() { adExposeCallBack = shown };

    private static void AppOpenShown() =>
        ReportShown(AdFormat.AppOpen, "Overseas_AppOpen", "[DROX Analytics] AppOpen广告展示追踪成功", "[DROX Analytics] AppOpen广告展示追踪失败: ");

    private static void InterstitialShown() =>
        ReportShown(AdFormat.Interstitial, "Overseas_Interstitial", "[DROX Analytics] 插屏广告展示追踪成功", "[DROX Analytics] 插屏广告展示追踪失败: ");

    private static void BannerShown() =>
        ReportShown(AdFormat.Banner, "Overseas_Banner", "[DROX Analytics] Banner广告展示追踪成功", "[DROX Analytics] Banner广告展示追踪失败: ");

    // The reward is paid when the advert shows, not when it closes; it is queued before the report
    // so that a failing report cannot hold it back.
    private static void RewardedShown()
    {
        var rewardType = AdsLogic.GetRewardType();
        AdsLogic.SendReward();
        ReportShown(AdFormat.Rewarded, "Overseas_Rewarded_" + rewardType,
            "[DROX Analytics] 激励视频广告展示追踪成功 - " + rewardType, "[DROX Analytics] 激励视频广告展示追踪失败: ");
    }

    private static void ReportShown(AdFormat format, string placement, string shownLine, string failedLine)
    {
        try
        {
            DroxGameAnalyticsManager.Instance.TrackAdExposeRevenue(
                DroxGameAnalyticsManager.AdSDK.DROX, format, placement, 0, DroxGameAnalyticsManager.Currency.USD);
            Debug.Log(shownLine);
        }
        catch (Exception e)
        {
            Debug.LogError(failedLine + e.Message);
        }
    }

    private static void Guarded(string operation, Action call)
    {
        try
        {
            call();
        }
        catch (Exception e)
        {
            Debug.LogError($"OverseasAdsSdk {operation} error: " + e.Message);
        }
    }

    private static string Either(string? first, string? fallback) => string.IsNullOrEmpty(first) ? fallback ?? "" : first;
}
