using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;
using Platform.Sdk;
using SDPackage;

/// <summary>
/// The ads debug panel: the interstitial timer, the forced countdown and the cool-downs, the ad
/// platform's name, test buttons, and the placeholder adverts of the test SDK (the templates
/// "Banner" and "FullScreen", made under this object). The first copy is kept across scene loads;
/// a later one destroys itself.
/// </summary>
public sealed class DebugManager : Behaviour
{
    public const string BannerTemplate = "Banner";
    public const string FullScreenTemplate = "FullScreen";

    private const float RewardShownSeconds = 4f;
    private static readonly Color RewardColour = new(1f, 0.92156863f, 0.015686275f, 1f);

    private sealed class Slot
    {
        public DebugManager? instance;
    }

    private static readonly WorldSlot<Slot> Current = new(() => new());

    public GameObject debugPanel = null!;
    public GameObject fps = null!;

    /// <summary>Opens the panel; shown in debug builds, as the scene has it in others.</summary>
    public GameObject button = null!;

    public Text AdsProvider = null!;
    public Text reward = null!;
    public Text? level;

    [RuntimeOnly] public Text forceTimeText = null!;
    [RuntimeOnly] public Text interTimeText = null!;
    [RuntimeOnly] public Text forceCdText = null!;
    [RuntimeOnly] public Text interCdText = null!;

    public int forceCd;
    public int interCd;
    public float forceTime;
    public float interTime;

    [RuntimeOnly] private GameObject? _banner;
    [RuntimeOnly] private GameObject? _fullScreen;

    // The timers are shown to a tenth of a second: a label is rewritten only when its tenths change.
    [RuntimeOnly] private int _shownInterTenths = int.MinValue;
    [RuntimeOnly] private int _shownForceTenths = int.MinValue;

    /// <summary>The live panel, or null when the game has none.</summary>
    public static DebugManager? Instance
    {
        get
        {
            var panel = Current.Value.instance;
            return panel.IsAlive() ? panel : null;
        }
    }

    /// <summary>The placeholder full-screen advert now open, if any.</summary>
    public GameObject? FullScreen => _fullScreen.IsAlive() ? _fullScreen : null;

    public GameObject? ShownBanner => _banner.IsAlive() ? _banner : null;

    protected override void Awake()
    {
        var slot = Current.Value;
        if (slot.instance.IsAlive())
        {
            Destroy(gameObject);
            return;
        }
        slot.instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (Instance != this) return;
#if DEBUG
        button.SetActive(true);
#endif
        var timers = debugPanel.transform.GetChild(0).GetChild(3);
        forceTimeText = TextNamed(timers, "ForceTime");
        forceCdText = TextNamed(timers, "ForceCd");
        interTimeText = TextNamed(timers, "InterTime");
        interCdText = TextNamed(timers, "InterCd");
    }

    protected override void Update()
    {
        if (Instance != this) return;
        ShowTenths(interTimeText, AdsLogic.GetCurrentInterTimer(), ref _shownInterTenths);
        forceTime = ForceInterstitialHelper.GetTimer();
        ShowTenths(forceTimeText, forceTime, ref _shownForceTenths);
    }

    public void ShowTestBanner(bool show)
    {
        if (!show)
        {
            Destroy(_banner);
            _banner = null;
            return;
        }
        if (_banner.IsAlive()) return;
        var template = Resources.Load<GameObject>(BannerTemplate);
        if (template != null) _banner = Instantiate(template, transform);
    }

    public void ShowTestInterstitial() => OpenFullScreen(1);

    public void ShowTestReward() => OpenFullScreen(2)?.OpenReward();

    public void ShowTestAppOpen() => OpenFullScreen(3);

    public void OnClickDebugPanel()
    {
        var open = !debugPanel.activeSelf;
        if (open)
        {
            UpdateTimeInfo();
            ADProvider();
        }
        debugPanel.SetActive(open);
    }

    public void UpdateTimeInfo()
    {
        forceCd = AdsLogic.Settings.forceAdsCd;
        forceCdText.text = forceCd.ToString(CultureInfo.InvariantCulture);
        interCd = AdsLogic.InterstitialCd();
        interCdText.text = interCd.ToString(CultureInfo.InvariantCulture);
    }

    public void ADProvider()
    {
        var name = AdsManager.Instance?.platform switch
        {
            AdsPlatform.Max => "MAX",
            AdsPlatform.TopOn => "TopOn",
            AdsPlatform.Admob => "Admob",
            AdsPlatform.IronSource => "IronSource",
            _ => null,
        };
        if (name != null) AdsProvider.text = name;
    }

    public void ShowReward() => AdsManager.Instance?.ShowReward(AdsRewardType.Test, () => StartCoroutine(FlashReward()), true);

    public void OnClickFps()
    {
        OpenAdInspector(result => Debug.Log(string.Format(CultureInfo.InvariantCulture, "OpenAdInspector {0}", result)));
        fps.SetActive(!fps.activeSelf);
    }

    public void Test() => AdsManager.Instance?.ShowForceInterstitial();

    public void TestInterstitial()
    {
        var ads = AdsManager.Instance;
        if (ads == null) return;
        ads.ShowInterstitial();
        ads.StopForceInterstitial();
    }

    public void AddLevel()
    {
        Debug.Log(11111);
        if (AdsManager.Instance is { platform: not AdsPlatform.Max }) OpenAdInspector(static _ => { });
    }

    private TestFullScreen? OpenFullScreen(int kind)
    {
        if (_fullScreen.IsAlive()) return null;
        var template = Resources.Load<GameObject>(FullScreenTemplate);
        if (template == null) return null;
        _fullScreen = Instantiate(template, transform);
        var placeholder = _fullScreen.GetComponent<TestFullScreen>()!;
        placeholder.SetText(kind);
        return placeholder;
    }

    private IEnumerator FlashReward()
    {
        reward.color = RewardColour;
        yield return new WaitForSeconds(RewardShownSeconds);
        reward.color = Color.white;
    }

    // The mediation SDK's inspector is drawn by the stand-in ads overlay.
    private static void OpenAdInspector(Action<AdInspectorResult> closed)
    {
        Platform.Android.Ads.View.AdsOverlayView.Ensure();
        MediationAdInspector.Open(closed);
    }

    private static Text TextNamed(Transform parent, string name) =>
        parent.Find(name)?.GetComponent<Text>() ?? throw new InvalidOperationException($"the ads debug panel has no text \"{name}\"");

    private static void ShowTenths(Text label, float seconds, ref int shownTenths)
    {
        // A hidden panel's timers are written once it shows, so a closed panel costs no string per tick.
        if (!label.gameObject.activeInHierarchy) return;
        var tenths = (int)MathF.Round(seconds * 10f, MidpointRounding.AwayFromZero);
        if (tenths == shownTenths) return;
        shownTenths = tenths;
        label.text = seconds.ToString("f1", CultureInfo.InvariantCulture);
    }
}
