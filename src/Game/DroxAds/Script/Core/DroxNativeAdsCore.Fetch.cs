using System.Text;
using Engine.Diagnostics;
using Engine.Rendering;
using JsonTemplet;
using Platform.Device;
using Platform.Recording;
using Platform.Sdk;

namespace DroxAds;

internal sealed partial class DroxNativeAdsCore
{
    /// <summary>
    /// One round with the exchange: the request, the reply, the chosen bid's markup and its pictures.
    /// None when there is no exchange to ask (its host is no web address) or it had nothing to give (no
    /// answer, its no-advert mark, no bids, a markup without assets, an answer or markup that cannot
    /// be read); a request that cannot be built fails the task.
    /// </summary>
    private async Task<LoadedAd?> Fetch(bool fullLoad, Func<IReadOnlyList<Bid>, int> choose)
    {
        var endpoints = ExchangeEndpoints.Current;
        if (endpoints.BidUrlFor(region) is not { } endpoint) return null;
        var json = await GenerateJson(0);
        var answer = await HttpHelper.Instance.PostJsonAsync(endpoint, Encoding.UTF8.GetBytes(json), endpoints.requestTimeout);
        Debug.Log("Response   " + answer);
        if (string.IsNullOrEmpty(answer))
        {
            if (fullLoad) GameAnalyticsSdk.NewAdEvent(AdAction.FailedShow, AdType.OfferWall, DroxAdsName, Placement, AdError.Offline);
            return null;
        }
        // An answer that cannot be read (the reader has logged why) is a failed load like no answer.
        var reply = BidReply.Parse(answer);
        if (reply.noAd || reply.failed) return null;
        Debug.Log("adm:not  Null");
        // An empty bid list is the exchange having nothing to show, not a broken reply.
        if (reply.bids.Count == 0)
        {
            Debug.LogWarning("Drox: the reply carries no bids");
            return null;
        }
        var bid = reply.bids[choose(reply.bids)];
        var markup = NativeMarkup.Parse(bid.adm);
        if (markup.failed) return null;
        Debug.Log(markup.assetSpelling ? "asset:not  Null" : "assets:not  Null");
        // A markup with nothing to show is a failed load, not an empty advert.
        if (markup.assets.Count == 0 || markup.Document() is not { } adm)
        {
            Debug.LogWarning("Drox: the chosen bid's markup has no assets");
            return null;
        }

        var url = ClickTarget(bid, markup);
        var title = "";
        Engine.UI.Sprite? image = null;
        foreach (var asset in markup.assets)
        {
            if (!string.IsNullOrEmpty(asset.title)) title = asset.title;
            if (asset.imageUrl == null) continue;
            Debug.Log("Need to download img url is: " + asset.imageUrl);
            if (fullLoad)
            {
                GameAnalyticsSdk.NewAdEvent(AdAction.Show, AdType.OfferWall, DroxAdsName, Placement);
                Debug.Log("Drox: the Show ad event went to the game-analytics service");
            }
            // One after another: each picture is awaited before the walk goes on, and the last wins.
            image = await HttpHelper.Instance.LoadImage(asset.imageUrl, (0, 0));
        }
        Debug.Log("Set Adm:" + adm.ToJsonString());
        return new LoadedAd(title, image, url, adm);
    }

    private static string ClickTarget(Bid bid, NativeMarkup markup)
    {
        var deeplink = bid.deeplink ?? "";
        Debug.Log("DeepLinek:   " + deeplink);
        if (deeplink.Length > 0)
        {
            Debug.Log("deeplink:   " + deeplink);
            return deeplink;
        }
        if (!markup.hasLink) return "";
        var link = markup.linkUrl ?? "";
        Debug.Log("link:   " + link);
        return link;
    }

    /// <summary>
    /// The bid request as the exchange reads it, also written to the console. A missing placement
    /// or settings asset, or a region the platform does not know, fails before anything is sent.
    /// </summary>
    private async Task<string> GenerateJson(int targetIndex = 0)
    {
        var device = new BidDevice(gaid, GetUserAgent, getSystemModel, getSystemVersion, DeviceInfo.operatingSystem, Screen.width, Screen.height);
        var request = BidRequestBuilder.Build(property!, targetIndex, DeviceInfo.version, device, region, ip: "");
        request.device!.ip = await NetWorkTool.GetExtranetIp();
        var json = RequestJsonWriter.Write(request);
        // The exchange gets the advertising identifier; the console only its mask.
        Debug.Log(Secret.MaskIn(json, gaid));
        return json;
    }
}
