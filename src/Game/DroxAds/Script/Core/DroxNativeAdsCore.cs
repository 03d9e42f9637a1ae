using Engine.Diagnostics;
using Engine.Resources;
using Engine.UI;
using Platform.Android;
using Platform.Java;
using Platform.Recording;
using Platform.Sdk;

namespace DroxAds;

/// <summary>
/// The protocol core of the native adverts: reads the settings asset and the device once, then on
/// demand asks the exchange for an advert, picks a bid, downloads its picture and hands the advert
/// on (<see cref="LoadNativeAdsData"/>) or keeps it for later (<see cref="ProLoadNativeAdsData"/>).
/// Runs on the main thread; every await resumes there.
/// </summary>
internal sealed partial class DroxNativeAdsCore : BaseSpace.Singleton<DroxNativeAdsCore>
{
    public const string DroxAdsName = "Drox";
    public const string PropertyPath = "Drox Ads Propertys";
    public const string CommonToolClass = "com.tessolin.commontool.CommonTool";
    private const string Placement = "Icon";

    public DroxAdsPropertys? property;

    /// <summary>The device region; the bootstrap sets it before the core starts.</summary>
    public string region = "";

    public bool isInit;
    public string gaid = "";
    public string GetUserAgent = "";
    public string getSystemVersion = "";
    public string getSystemModel = "";
    public string getDeviceBrand = "";
    public string getManufacturer = "";

    /// <summary>The bid the last full load chose; the cursor of the in-turn choice.</summary>
    public int currentAdIndex;

    /// <summary>
    /// Loads the settings asset and reads the device; a failing Android call fails the task and leaves
    /// the core off. Without a readable settings asset (its loader has said why) there is no placement
    /// to ask for, so the core stays off instead of failing every load.
    /// </summary>
    public new Task Init()
    {
        property = Resources.Load<DroxAdsPropertys>(PropertyPath);
        GetSystemInfo();
        isInit = property != null;
        return Task.CompletedTask;
    }

    public void GetSystemInfo()
    {
        using var tool = JavaBridge.FindClass(CommonToolClass);
        gaid = tool.CallStatic<string>("getGAID", HostActivity.Read()) ?? "";
        GetUserAgent = tool.CallStatic<string>("GetUserAgent") ?? "";
        getSystemVersion = tool.CallStatic<string>("getSDKVersion") ?? "";
        getSystemModel = tool.CallStatic<string>("getSystemModel") ?? "";
        getDeviceBrand = tool.CallStatic<string>("getDeviceBrand") ?? "";
        getManufacturer = tool.CallStatic<string>("getManufacturer") ?? "";
        Debug.Log("gaid:" + Secret.Mask(gaid));
        Debug.Log("GetUserAgent:" + GetUserAgent);
        Debug.Log("getSystemVersion:" + getSystemVersion);
        Debug.Log("getSystemModel:" + getSystemModel);
        Debug.Log("getDeviceBrand:" + getDeviceBrand);
        Debug.Log("getManufacturer:" + getManufacturer);
    }

    /// <summary>
    /// Loads one advert and hands it to <paramref name="act"/>; true when it was delivered. In turn
    /// walks the bids of successive replies, otherwise the highest price wins. The placement is always the first.
    /// </summary>
    public async Task<bool> LoadNativeAdsData(NativeAdCallback? act, int targetIndex = 0, bool isShowDifferent = false)
    {
        Debug.Log("LoadNativeAdsData:" + (isInit ? "True" : "False"));
        if (!isInit) return false;
        Debug.Log("LoadNativeAdsData");
        GameAnalyticsSdk.NewAdEvent(AdAction.Request, AdType.OfferWall, DroxAdsName, Placement);
        Debug.Log("Drox: the Request ad event went to the game-analytics service");
        var ad = await Fetch(fullLoad: true, bids =>
        {
            currentAdIndex = isShowDifferent ? BidChoice.InTurn(currentAdIndex, bids.Count) : BidChoice.HighestPrice(bids);
            return currentAdIndex;
        });
        if (ad == null) return false;
        act?.Invoke(ad.title, ad.image, ad.url, ad.adm);
        return true;
    }

    /// <summary>Loads the highest-priced advert into <paramref name="act"/> without ad events; true when it was refilled.</summary>
    public async Task<bool> ProLoadNativeAdsData(AdsData act, int targetIndex = 0)
    {
        if (!isInit) return false;
        var ad = await Fetch(fullLoad: false, BidChoice.HighestPrice);
        if (ad == null) return false;
        act.title = ad.title;
        act.sprite = ad.image;
        act.url = ad.url;
        act.adm = ad.adm;
        act.flag++;
        return true;
    }

    private sealed record LoadedAd(string title, Sprite? image, string url, System.Text.Json.Nodes.JsonNode adm);
}
