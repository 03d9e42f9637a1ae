using DroxPlumra.Analytics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Storage;
using Engine.Timing;
using Platform.Device;
using Platform.Sdk;
using SDPackage;

/// <summary>
/// The one door through which the game asks for adverts. It loads the ad settings, starts the
/// pacing rules, builds the ad SDK of its platform, takes the pacing numbers from remote
/// configuration, and advances the rules every frame; the rewards handed over since the last frame
/// run on the frame loop's next pump. The first copy to wake is the facade and is kept across scene
/// loads; a later copy is neither the facade nor destroyed, and runs the same set-up.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    private sealed class Slot
    {
        public AdsManager? _instance;
    }

    private static readonly WorldSlot<Slot> Current = new(() => new());

    /// <summary>The editor-set platform; <see cref="SetPlatform"/> changes it.</summary>
    public AdsPlatform platform = AdsPlatform.Max;

    /// <summary>Remote value "AB_UIBTNTEST"; nothing reads it yet.</summary>
    public int AB_UIBTNTEST;

    [RuntimeOnly] private IAdsSDK _mainAdsSDK = null!;
    [RuntimeOnly] private AdsInfoSetting? _adsInfoSetting;

    /// <summary>The first manager that woke; null before any has, and once its object is destroyed.</summary>
    public static AdsManager? Instance => Current.Value._instance is { } facade && facade.IsAlive() ? facade : null;

    /// <summary>The SDK adverts go to now.</summary>
    internal IAdsSDK MainAdsSdk => _mainAdsSDK;

    protected override void Awake()
    {
        Debug.Log("Initializing AdsManager");
        var slot = Current.Value;
        if (!slot._instance.IsAlive())
        {
            slot._instance = this;
            DontDestroyOnLoad(gameObject);
        }
        GameAnalyticsSdk.Initialize();
        _adsInfoSetting = AdsInfoBase.Setting;
        AdsLogic.OnInit(_adsInfoSetting);
        // The forced countdown asks the facade of the moment, whichever copy set this.
        ForceInterstitialHelper.InterstitialRequest = static () => Instance?.ShowInterstitial();
        BuildMainSdk();
        GameAnalyticsSdk.OnRemoteConfigsUpdated += OnRemoteConfigsUpdate;
        HandOverPackageName();
        ConfigureAdBridge();
        OnRemoteConfigsUpdate();
    }

    protected override void Start() => SceneManager.sceneLoaded += OnFirstSceneLoad;

    protected override void Update() => AdsLogic.OnUpdate(Time.deltaTime, Time.unscaledDeltaTime);

    protected override void OnApplicationPause(bool pauseStatus)
    {
        _mainAdsSDK.PauseState(pauseStatus);
        if (pauseStatus) return;
        AdsLogic.GameTimeSaver();
        AdsLogic.ExperienceProtection(true);
        ShowAppOpen(true);
    }

    protected override void OnDestroy()
    {
        GameAnalyticsSdk.OnRemoteConfigsUpdated -= OnRemoteConfigsUpdate;
        SceneManager.sceneLoaded -= OnFirstSceneLoad;
    }

    /// <summary>
    /// Shows a rewarded advert; <paramref name="callback"/> runs once, on the main thread, in the
    /// frame after the advert reports itself shown. Readiness is not checked: when no advert shows,
    /// the reward stays pending until the next request replaces it. <paramref name="useTicket"/> is not read.
    /// </summary>
    public void ShowReward(AdsRewardType type, Action callback, bool useTicket)
    {
        // Stored first: an SDK may report the advert shown before ShowReward returns, even from its own thread.
        AdsLogic.SetReward(callback, type);
        _mainAdsSDK.ShowReward();
    }

    public void ShowInterstitial() => _mainAdsSDK.ShowInterstitial();

    public void ShowBanner(bool show)
    {
        AdsLogic.NormalBannerCondition(show);
        _mainAdsSDK.ShowBanner();
    }

    public void PreinstallShowBanner(bool show)
    {
        AdsLogic.PreinstallBannerCondition(show);
        _mainAdsSDK.ShowBanner();
    }

    public void ShowAppOpen(bool forceShow) => _mainAdsSDK.ShowAppOpen(forceShow);

    public bool RewardAdsIsReady() => _mainAdsSDK.RewardAdsReady();

    public void SetCurrentLevel(int level)
    {
        AdsLogic.SetLevel(level);
        PreferenceStore.SetInt(AdsLogic.CurrentLevelKey, level);
    }

    public void ShowForceInterstitial() => ForceInterstitialHelper.StartCountDown();

    public void StopForceInterstitial() => ForceInterstitialHelper.StopCountDown();

    /// <summary>Rebuilds the SDK for a platform other than the current one; the same platform changes nothing.</summary>
    public void SetPlatform(AdsPlatform newPlatform)
    {
        if (newPlatform == platform) return;
        platform = newPlatform;
        BuildMainSdk();
    }

    // Overseas always gets a new bridge SDK; any other platform keeps the SDK already built (the
    // test SDK when there is none yet) and sets it up again.
    private void BuildMainSdk()
    {
        if (platform == AdsPlatform.Overseas && BridgeSdkFactory.Create(_adsInfoSetting) is { } bridge) _mainAdsSDK = bridge;
        _mainAdsSDK ??= new TestAdsSdk();
        _mainAdsSDK.OnInit();
    }

    private static void HandOverPackageName()
    {
        try
        {
            DroxGameAnalyticsManager.Instance.SetPackageName(DeviceInfo.applicationIdentifier);
            Debug.Log("[DROX Analytics] DroxGameAnalyticsManager 初始化成功");
        }
        catch (Exception e)
        {
            Debug.LogError("[DROX Analytics] DroxGameAnalyticsManager 初始化失败: " + e.Message);
        }
    }


    // Only the first scene load after the manager's first frame: app-open adverts are kept away
    // from it until the first resume, and the banner is asked for.
    private void OnFirstSceneLoad(Scene scene)
    {
        SceneManager.sceneLoaded -= OnFirstSceneLoad;
        AdsLogic.ExperienceProtection(false);
        ShowBanner(true);
    }
}
