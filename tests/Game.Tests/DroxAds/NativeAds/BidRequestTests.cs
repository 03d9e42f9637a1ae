/*
 * Starts the native advert module, lets it load its data and compares the bid request it really
 * sends with a complete expected document. Unlike a check of single fields, this also catches
 * added, missing or reordered members. Values that change from run to run, the generated ids and
 * the culture name, are replaced by placeholders before comparing. A second test follows the
 * region into the host and the geo block.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using DroxAds;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.NativeAds;

public sealed partial class BidRequestTests : NativeAdsTestBase
{
    // Written field by field from the exchange's request format, with the stand-in phone's device,
    // the shipped settings asset and the stand-in's echoed address; ids and the culture vary per run.
    private const string Expected = """
        {"id":"<id>","imp":[{"id":"<id>","tagid":"brewline-icon-1","native":{"request":"{\"native\":{\"assets\":[{\"id\":1,\"required\":1,\"title\":{\"len\":30},\"img\":null,\"video\":null,\"data\":null},{\"id\":1,\"required\":1,\"title\":{\"len\":30},\"img\":{\"type\":1,\"w\":0,\"h\":0,\"wmin\":64,\"hmin\":64,\"mimes\":null},\"video\":null,\"data\":null}],\"ver\":\"1.1\"}}","ver":"1.1","api":null,"batter":null},"bidfloor":0.01,"instl":0,"bidfloorcur":null}],"device":{"ifa":"6f1c2e0a-3b7d-4c59-9a8e-2d4f6b1a0c37","geo":{"region":"IN","country":"IN","lat":0,"lon":0},"make":"DROX","ip":"203.0.113.7","model":"Desktop Phone","ua":"Mozilla/5.0 (Linux; Android 14; Desktop Phone) AppleWebKit/537.36 (KHTML, like Gecko) Mobile Safari/537.36","ipv6":null,"h":1920,"w":1080,"os":"Android OS 14 / API-34","osv":"34","devicetype":0,"language":"<language>","connectiontype":0,"lmt":0,"dnt":0,"hwv":null,"ppi":0,"pxratio":0,"ppa":0,"js":0,"geofetch":0,"carrier":"Tsel-PakaiMasker","didmd5":null,"dpidmd5":null,"ext":{"sdkVersion":null,"androidVersion":"26"}},"app":{"id":"brewline-android","bundle":"com.brewline.game","ver":"1.0.0","versionCode":0,"name":"Brewline","storeurl":null,"cat":null,"paid":0,"privacypolicy":0,"keyWords":null},"user":null,"badv":null,"bcat":["IAB-23","IAB-24","IAB-25","IAB-26"],"at":0,"tmax":0,"cur":null,"bapp":null,"test":0}
        """;

    /// <summary>
    /// Only an id of 32 lower-case hex digits matches, so the app id "brewline-android" and the
    /// numeric asset ids stay in the comparison untouched.
    /// </summary>
    [GeneratedRegex("\"id\":\"[0-9a-f]{32}\"")]
    private static partial Regex NewId();

    /// <summary>
    /// Loading the data may send other requests too, so the bid is picked out as the only POST; a
    /// second one would fail the test.
    /// </summary>
    private ExchangeRequest PostedBid(string region)
    {
        Ads.StartCore(region);
        Ads.Run(() => NativeAdsFixture.Core.LoadNativeAdsData(null));
        return Assert.Single(Ads.State.Requests, r => r.Method == "POST");
    }

    [Fact]
    public void The_bid_request_is_the_whole_document_the_exchange_reads()
    {
        var body = PostedBid("IN").Body;

        // One id belongs to the request and one to its imp. Counting them first matters, because
        // the replacement below would hide an id of the wrong form only as a confusing text
        // difference.
        Assert.Equal(2, NewId().Count(body));
        // The culture name is passed through the JSON writer so that it gets JSON escaping, and
        // the range then cuts off the two quotes: "en-US" in quotes becomes en-US.
        var language = JsonValue.Create(CultureInfo.CurrentCulture.Name).ToJsonString()[1..^1];
        Assert.Equal(Expected.Replace("<language>", language, StringComparison.Ordinal), NewId().Replace(body, "\"id\":\"<id>\""));
    }

    [Theory]
    [InlineData("IN", "/union/v2/list", "IN")]
    [InlineData("in", "/union/v2/list", "IN")]
    [InlineData("ID", "/sg/union/v2/list", "ID")]
    [InlineData("vn", "/sg/union/v2/list", "VN")]
    public void The_region_picks_the_india_or_the_singapore_host_and_fills_the_geo_code(string region, string path, string code)
    {
        ExchangeEndpoints.Current.singaporeHost = Ads.Url("sg").TrimEnd('/');

        var posted = PostedBid(region);

        Assert.Equal(path, posted.Path);
        var geo = JsonNode.Parse(posted.Body)!["device"]!["geo"]!;
        // Region and country carry the same upper-case code, also when the region was given in
        // lower case.
        Assert.Equal((code, code), (geo["region"]!.GetValue<string>(), geo["country"]!.GetValue<string>()));
    }
}
