using System.Globalization;

namespace JsonTemplet;

/// <summary>What the device tells the exchange about itself.</summary>
public sealed record BidDevice(string ifa, string userAgent, string model, string sdkVersion, string os, int screenWidth, int screenHeight);

/// <summary>Builds the one-advert bid request: a title-and-icon native placement on the exchange.</summary>
public static class BidRequestBuilder
{
    private static readonly string[] BlockedCategories = ["IAB-23", "IAB-24", "IAB-25", "IAB-26"];

    /// <summary>
    /// The request for the placement at <paramref name="targetIndex"/>. A missing placement, a missing
    /// settings asset or a region the platform does not know throws.
    /// </summary>
    public static RequestJson.BidRequest2_X Build(DroxAdsPropertys property, int targetIndex, string appVersion, BidDevice device, string region, string ip)
    {
        ArgumentNullException.ThrowIfNull(property);
        var tagid = property.targetId[targetIndex];
        var country = RegionCode(region);
        return new RequestJson.BidRequest2_X
        {
            id = NewId(),
            imp =
            [
                new RequestJson.Imp
                {
                    id = NewId(),
                    tagid = tagid,
                    native = new RequestJson.Native { request = RequestJsonWriter.Write(NativeRequest()), ver = "1.1" },
                    bidfloor = 0.01f,
                },
            ],
            app = new RequestJson.App { id = property.appId, name = property.appName, bundle = property.bundle, ver = appVersion, versionCode = 0 },
            device = new RequestJson.Device
            {
                ifa = device.ifa,
                ua = device.userAgent,
                geo = new RequestJson.Geo { country = country, region = country },
                ip = ip,
                make = "DROX",
                model = device.model,
                h = device.screenHeight,
                w = device.screenWidth,
                os = device.os,
                osv = device.sdkVersion,
                language = CultureInfo.CurrentCulture.Name,
                carrier = "Tsel-PakaiMasker",
                ext = new RequestJson.Device.Ext { androidVersion = "26" },
            },
            bcat = [.. BlockedCategories],
        };
    }

    /// <summary>The two-letter upper-case ISO code of a region name ("in" gives "IN"); an unknown name throws.</summary>
    public static string RegionCode(string region) => new RegionInfo(region).TwoLetterISORegionName;

    private static string NewId() => Guid.NewGuid().ToString("N");

    // Both assets carry id 1 and the second asks for a title besides the image: the exchange expects exactly this.
    private static RequestJson.NativeRequest NativeRequest() => new()
    {
        native = new RequestJson.NativeRequestBody
        {
            assets =
            [
                new RequestJson.Asset { id = 1, required = 1, title = new RequestJson.NativeTitle { len = 30 } },
                new RequestJson.Asset
                {
                    id = 1,
                    required = 1,
                    title = new RequestJson.NativeTitle { len = 30 },
                    img = new RequestJson.NativeImage { type = 1, w = 0, h = 0, wmin = 64, hmin = 64 },
                },
            ],
            ver = "1.1",
        },
    };
}
