using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Timing;
using Engine.UI;
using Platform.Device;
using Platform.Sdk;

namespace DroxAds;

/// <summary>
/// The native banner's facade: starts the core, loads or preloads adverts through it, hands them
/// to the banner view over the mail bus, shows the view and fires the trackers. Its load results
/// travel as letters; the bootstrap's late-frame pump delivers them.
/// </summary>
public sealed class DroxNativeAdsManager : BaseSpace.Singleton<DroxNativeAdsManager>
{
    public const string TemplatePath = "Profabs/NativeAds";
    private const float EventDelaySeconds = 2f;

    private GameObject? nativeAds;
    private GameObject? nativeAdsTemplet;

    private Action<string, DroxAdsInfo?>? onNativeAdsLoaded;
    private Action<string, DroxAdsErrorInfo?, DroxAdsInfo?>? onNativeAdsLoadFailed;
    private Action<string, DroxAdsInfo?>? onNativeAdsDisplayed;
    private Action<string, DroxAdsErrorInfo?, DroxAdsInfo?>? onNativeAdsDisplayFailed;
    private Action<string, DroxAdsInfo?>? onNativeAdsClicked;

    /// <summary>The markup last handed to the view.</summary>
    public JsonNode? ss;

    /// <summary>An advert has been loaded and not shown yet.</summary>
    public bool isLoaded;

    /// <summary>The flag of the preloaded advert shown last.</summary>
    public int oldAdFlag;

    public event Action<string, DroxAdsInfo?> OnNativeAdsLoaded
    {
        add => onNativeAdsLoaded += value;
        remove => onNativeAdsLoaded -= value;
    }

    public event Action<string, DroxAdsErrorInfo?, DroxAdsInfo?> OnNativeAdsLoadFailed
    {
        add
        {
            onNativeAdsLoadFailed += value;
            Debug.Log("onNativeAdsLoadFailed Event:" + onNativeAdsLoadFailed);
        }
        remove => onNativeAdsLoadFailed -= value;
    }

    public event Action<string, DroxAdsInfo?> OnNativeAdsDisplayed
    {
        add => onNativeAdsDisplayed += value;
        remove => onNativeAdsDisplayed -= value;
    }

    public event Action<string, DroxAdsErrorInfo?, DroxAdsInfo?> OnNativeAdsDisplayFailed
    {
        add => onNativeAdsDisplayFailed += value;
        remove => onNativeAdsDisplayFailed -= value;
    }

    public event Action<string, DroxAdsInfo?> OnNativeAdsClicked
    {
        add => onNativeAdsClicked += value;
        remove => onNativeAdsClicked -= value;
    }

    private GameObject? View => nativeAds.IsAlive() ? nativeAds : null;

    /// <summary>Starts the core and registers the load and display letters; a second start keeps the first registrations.</summary>
    public new async Task Init()
    {
        await DroxNativeAdsCore.Instance.Init();
        var two = SimpleMail<string, DroxAdsInfo?>.Instance;
        var three = SimpleMail<string, DroxAdsErrorInfo?, DroxAdsInfo?>.Instance;
        two.Register(MailId.OnNativeAdsLoaded, (text, info) => onNativeAdsLoaded?.Invoke(text, info));
        three.Register(MailId.OnNativeAdsLoadFailed, (text, error, info) => Later(() => onNativeAdsLoadFailed?.Invoke(text, error, info)).Forget());
        two.Register(MailId.OnNativeAdsDisplayed, (text, info) => onNativeAdsDisplayed?.Invoke(text, info));
        three.Register(MailId.OnNativeAdsDisplayFailed, (text, error, info) => Later(() => onNativeAdsDisplayFailed?.Invoke(text, error, info)).Forget());
        two.Register(MailId.OnNativeAdsClicked, (text, info) => onNativeAdsClicked?.Invoke(text, info));
    }

    /// <summary>Loads the highest-priced advert into the view and posts the load result.</summary>
    public async Task LoadNativeAds()
    {
        isLoaded = false;
        PostLoadResult(await Load(() => DroxNativeAdsCore.Instance.LoadNativeAdsData(SendNativeBanner, 0, false)));
    }

    /// <summary>Preloads an advert into <paramref name="data"/> (it stays there until shown) and posts the load result.</summary>
    public async Task ProLoadNativeAds(AdsData data, int delay = 0) =>
        PostLoadResult(await Load(() => DroxNativeAdsCore.Instance.ProLoadNativeAdsData(data, 0)));

    /// <summary>Hands a preloaded advert to the view and shows it; false for an advert shown already or never preloaded.</summary>
    public async Task<bool> ShowNativeAds(AdsData data)
    {
        if (data.flag == oldAdFlag) return false;
        oldAdFlag = data.flag;
        SendNativeBanner(data.title, data.sprite, data.url, data.adm!);
        Debug.Log("Show Native Ads");
        return await Display();
    }

    /// <summary>Shows the advert the last <see cref="LoadNativeAds"/> handed to the view.</summary>
    public void ShowNativeAds()
    {
        Debug.Log("Show Native Ads");
        Display().Forget();
    }

    /// <summary>Hands an advert to the view: its content and click action as a letter, its impression trackers for the next show.</summary>
    public void SendNativeBanner(string title, Sprite? sprite, string url, JsonNode adm)
    {
        if (ReferenceEquals(adm, ss)) Debug.Log("Get repetition JsonNode");
        ss = adm;
        SimpleSendBox<string, Sprite?, Action?>.Instance.Push(new SimpleLetter<string, Sprite?, Action?>
        {
            id = MailId.NativeAdsLoad,
            t1 = title,
            t2 = sprite,
            t3 = () => Click(url, adm).Forget(),
        });
        SimpleMail<Action?>.Instance.Register(MailId.ImpTrackers, then => Impressions(adm, then).Forget());
    }

    /// <summary>Makes the view from its template under <paramref name="parent"/> once, and adds a click report to it at every call.</summary>
    public Task<GameObject?> CreatNaticeAds(Transform parent)
    {
        nativeAdsTemplet ??= Resources.Load<GameObject>(TemplatePath);
        if (View == null && nativeAdsTemplet != null)
            nativeAds = EngineObject.Instantiate(nativeAdsTemplet, parent).transform.GetChild(0).gameObject;
        SimpleSendBox<Action?>.Instance.Push(new SimpleLetter<Action?>
        {
            id = MailId.AddClickAction,
            t1 = () =>
            {
                GameAnalyticsSdk.NewAdEvent(AdAction.Clicked, AdType.Banner, DroxCommonProperty.sdkName, DroxCommonProperty.adsBanner);
                onNativeAdsClicked?.Invoke("1", null);
            },
        });
        return Task.FromResult(View);
    }

    public void SetCustomNativeAds(GameObject custom)
    {
        if (custom.GetComponent<DroxNativeAds>() == null)
        {
            Debug.LogError("Set a invalid CustomNativeAds,Please check if this nativeAds have 'DroxNativeAds' component");
            return;
        }
        nativeAds = custom;
    }

    private async Task<bool> Load(Func<Task<bool>> coreLoad)
    {
        var view = View;
        if (view == null)
        {
            Debug.LogError("Drox native Ads not generated");
            return false;
        }
        SimpleMail<Action?>.Instance.Remove(MailId.ImpTrackers);
        if (!await coreLoad()) return false;
        isLoaded = true;
        if (view.activeSelf) await FrameTask.Delay(EventDelaySeconds);
        return true;
    }

    private static void PostLoadResult(bool loaded)
    {
        if (loaded)
            SimpleSendBox<string, DroxAdsInfo?>.Instance.Push(new SimpleLetter<string, DroxAdsInfo?> { id = MailId.OnNativeAdsLoaded, t1 = "Ads Loaded" });
        else
            SimpleSendBox<string, DroxAdsErrorInfo?, DroxAdsInfo?>.Instance.Push(
                new SimpleLetter<string, DroxAdsErrorInfo?, DroxAdsInfo?> { id = MailId.OnNativeAdsLoadFailed, t1 = "Ads Loaded Failed" });
    }

    private async Task<bool> Display()
    {
        var view = View;
        if (view == null)
        {
            OrbaltLog.LogError("Drox native ads not generated");
            onNativeAdsDisplayFailed?.Invoke("Ads Display Failed", "Drox native ads not generated", null);
            return false;
        }
        Debug.Log("Show Native Ads1");
        if (!isLoaded)
        {
            if (!view.activeSelf)
            {
                OrbaltLog.LogError("Drox native ads is not Loaded");
                onNativeAdsDisplayFailed?.Invoke("Ads Display Failed", "Drox native ads is not Loaded", null);
            }
            return false;
        }
        Debug.Log("Show Native Ads2");
        if (view.GetComponent<DroxNativeAds>() is not { unableShow: true }) view.SetActive(true);
        onNativeAdsDisplayed?.Invoke("Ads Displayed", null);
        isLoaded = false;
        await FrameTask.Delay(EventDelaySeconds);
        SimpleSendBox<Action?>.Instance.Push(new SimpleLetter<Action?>
        {
            id = MailId.ImpTrackers,
            t1 = () => GameAnalyticsSdk.NewAdEvent(AdAction.Show, AdType.Banner, DroxCommonProperty.sdkName, DroxCommonProperty.adsBanner),
        });
        return true;
    }

    private static async Task Click(string url, JsonNode adm)
    {
        UrlOpener.Open(url);
        await Trackers.RequestClicks(adm);
    }

    private static async Task Impressions(JsonNode adm, Action? then)
    {
        OrbaltLog.Log("getImpReackers:  " + adm["native"]?.ToJsonString());
        await Trackers.Request(Trackers.Impressions(adm),
            address => OrbaltLog.Log(" impTracker Url:   " + address),
            (answer, address) => OrbaltLog.Log("impTracker result;" + answer + "   Url:  " + address));
        then?.Invoke();
    }

    private static async Task Later(Action raise)
    {
        await FrameTask.Delay(EventDelaySeconds);
        raise();
    }
}
