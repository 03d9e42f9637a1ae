using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Platform.Java;
using Platform.Sdk;

namespace DroxAds;

/// <summary>
/// Switches the native-ads module on: 10 s after its scene starts it reads the device region and,
/// for the regions of its list, starts the core and the banner manager. Late in every frame it
/// pumps the module's mail bus, the only pump there is.
/// </summary>
public sealed class Test : Behaviour
{
    public const string TrackApiHelperClass = "com.vemra.sablo.track.TrackApiHelper";
    private const float StartWaitSeconds = 10f;
    private const float PageWaitSeconds = 5f;
    private const float PageSecondWaitSeconds = 10f;
    private const float BannerLoopSeconds = 30f;

    /// <summary>The regions for which the module runs; compared exactly, so "in" is not "IN".</summary>
    public List<string> regions = ["IN", "ID", "MY", "PH", "TW", "RU", "TH", "VN"];

    /// <summary>A preloaded advert for the banner loop.</summary>
    public AdsData data = new();

    protected override void Start() => Begin().Forget();

    protected override void LateUpdate() => SimpleMailManager.Instance.Update();

    private async Task Begin()
    {
        await FrameTask.Delay(StartWaitSeconds);
        if (!this.IsAlive()) return;
        var region = Region();
        Debug.Log("Track Region:" + region);
        GameAnalyticsSdk.NewAdEvent(AdAction.FailedShow, AdType.OfferWall, DroxCommonProperty.sdkName + "_" + region, DroxCommonProperty.adsNative);
        if (!regions.Contains(region)) return;
        DroxNativeAdsCore.Instance.region = region;
        LogManager.Instance.Init();
        await DroxNativeAdsManager.Instance.Init();
        Debug.Log("Inited");
        Debug.Log("Loaded");
        InitAdsPageM();
        SimpleMail.Instance.Register(MailId.InitAdsPage, InitAdsPageM);
        SimpleMail<bool>.Instance.Register(MailId.MainMoreMoneyState, state => Debug.LogError("getMainState：" + (state ? "True" : "False")));
    }

    private static string Region()
    {
        using var helper = JavaBridge.FindClass(TrackApiHelperClass);
        using var instance = helper.GetStatic<JavaObject>("INSTANCE");
        return instance?.Call<string>("getRegion") ?? "";
    }

    public void InitAdsPageM() => StartCoroutine(AdsPage());

    private System.Collections.IEnumerator AdsPage()
    {
        yield return new WaitForSeconds(PageWaitSeconds);
        Debug.LogError("AwaitAward");
        StartCoroutine(MainShowMoreMoney());
    }

    private static System.Collections.IEnumerator MainShowMoreMoney()
    {
        yield return new WaitForSeconds(PageSecondWaitSeconds);
        Debug.LogError("getMainShowMoreMoney");
    }

    public void Load() => LoadAds().Forget();

    public async Task LoadAds() => await DroxNativeAdsManager.Instance.LoadNativeAds();

    /// <summary>Shows the preloaded advert, preloads the next one while it stays up, and comes back every 30 s.</summary>
    public void RefreashBannerLoop(AdsData adsData) => BannerPass(adsData).Forget();

    private async Task BannerPass(AdsData adsData)
    {
        var manager = DroxNativeAdsManager.Instance;
        if (await manager.ShowNativeAds(adsData) && adsData.flag == data.flag)
        {
            // The show has just posted its impression letter; a preload drops the handler that letter
            // needs, so it waits for this frame's pump to deliver it first.
            await FrameTask.NextFrame();
            manager.ProLoadNativeAds(data, 0).Forget();
        }
        await FrameTask.Delay(BannerLoopSeconds);
        if (!this.IsAlive()) return;
        Debug.Log("ShowBanner");
        RefreashBannerLoop(adsData);
    }

    public void ShowAds() { }
}
