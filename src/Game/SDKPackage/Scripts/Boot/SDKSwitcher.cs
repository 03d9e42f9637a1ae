using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Platform.Sdk;

/// <summary>
/// Switches the ad platform by the game-analytics A/B test at every remote-configuration update:
/// "TESTED"/"OVERSEA" shows the native icon advert and moves adverts to the Android ads bridge;
/// "TESTED"/"MAX", or any other test, hides the icon and moves them to Max. Kept across scene loads.
/// </summary>
public sealed class SDKSwitcher : Behaviour
{
    public const string TargetTestId = "TESTED";
    public const string OverseaVariant = "OVERSEA";
    public const string MaxVariant = "MAX";
    public const string OverseaDimension = "DROXSeas";
    public const string MaxDimension = "MAX";
    private const float WakeReadDelaySeconds = 1f;

    /// <summary>Editor-set; the manager is looked up at each switch instead.</summary>
    public GameObject? adsManager;

    /// <summary>The native icon advert's object; may be unset.</summary>
    public GameObject? icon;

    public int cursor;
    public int index;

    /// <summary>The last A/B test id and variant read from the game-analytics service.</summary>
    public string abTestingId = "";
    public string abTestingVariantId = "";

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        GameAnalyticsSdk.OnRemoteConfigsUpdated += OnRemoteConfigsUpdated;
        ReadTestAfterWake().Forget();
    }

    protected override void OnDestroy() => GameAnalyticsSdk.OnRemoteConfigsUpdated -= OnRemoteConfigsUpdated;

    // Only for the log: the switch waits for the update event.
    private async Task ReadTestAfterWake()
    {
        await FrameTask.Delay(WakeReadDelaySeconds);
        if (!gameObject.IsAlive()) return;
        abTestingId = GameAnalyticsSdk.GetABTestingId();
        abTestingVariantId = GameAnalyticsSdk.GetABTestingVariantId();
        Debug.Log("abTestingId " + abTestingId);
        Debug.Log("abTestingVariantId " + abTestingVariantId);
    }

    private void OnRemoteConfigsUpdated()
    {
        abTestingId = GameAnalyticsSdk.GetABTestingId();
        abTestingVariantId = GameAnalyticsSdk.GetABTestingVariantId();
        Debug.Log(" Remote abTestingId " + abTestingId);
        Debug.Log("Remote abTestingVariantId " + abTestingVariantId);
        if (abTestingId != TargetTestId)
        {
            Debug.Log("Remote  Not TargetId");
            SwitchToMax();
            return;
        }
        if (abTestingVariantId == OverseaVariant) SwitchToOverseas();
        else if (abTestingVariantId == MaxVariant) SwitchToMax();
    }

    private void SwitchToOverseas()
    {
        ShowIcon(true);
        GameAnalyticsSdk.SetCustomDimension01(OverseaDimension);
        Debug.Log("test Drox");
        FindObjectOfType<AdsManager>()?.SetPlatform(AdsPlatform.Overseas);
    }

    private void SwitchToMax()
    {
        ShowIcon(false);
        GameAnalyticsSdk.SetCustomDimension01(MaxDimension);
        Debug.Log("test MAX");
        FindObjectOfType<AdsManager>()?.SetPlatform(AdsPlatform.Max);
    }

    private void ShowIcon(bool shown)
    {
        if (icon.IsAlive()) icon!.SetActive(shown);
    }
}
