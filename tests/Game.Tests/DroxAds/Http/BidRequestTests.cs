using System.Text;
using System.Text.Json;
using DroxAds;
using JsonTemplet;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.Http;

public sealed class BidRequestTests : ExchangeTestBase
{
    /// <summary>
    /// With one entry in targetId, index 0 is the only placement that can be built, and it ends up
    /// as the tagid "icon-1".
    /// </summary>
    private static readonly DroxAdsPropertys Property = new() { targetId = ["icon-1"], appId = "app-7", appName = "Brewline", bundle = "com.brew.line" };
    private static readonly BidDevice Device = new("gaid-1", "Mozilla/5.0 test", "Pixel", "33", "Android OS 13", 1080, 1920);

    private string PostedRequest(string region, string ip)
    {
        var json = RequestJsonWriter.Write(BidRequestBuilder.Build(Property, 0, "1.2.0", Device, region, ip));
        Exchange.Run(() => HttpHelper.Instance.PostJsonAsync(Exchange.Url(AdExchangeService.BidPath), Encoding.UTF8.GetBytes(json), 100000));
        var posted = Assert.Single(Exchange.State.Requests);
        Assert.Equal(json, posted.Body);
        return posted.Body;
    }

    /// <summary>
    /// EnumerateObject yields members in document order and keeps duplicates, so comparing this
    /// list checks order and repetition as well as presence.
    /// </summary>
    private static List<string> Keys(JsonElement element)
    {
        var keys = new List<string>();
        foreach (var property in element.EnumerateObject()) keys.Add(property.Name);
        return keys;
    }

    [Fact]
    public void The_posted_request_carries_the_exchange_keys_in_order()
    {
        var ip = Exchange.Run(() =>
        {
            NetWorkTool.echoUrl = Exchange.Url(AdExchangeService.EchoPath);
            return NetWorkTool.GetExtranetIp();
        });
        Exchange.State.Requests.Clear();
        // The region goes in as lower-case "in" and is expected in the geo block below as "IN".
        using var document = JsonDocument.Parse(PostedRequest("in", ip));
        var root = document.RootElement;

        Assert.Equal(["id", "imp", "device", "app", "user", "badv", "bcat", "at", "tmax", "cur", "bapp", "test"], Keys(root));
        Assert.Matches("^[0-9a-f]{32}$", root.GetProperty("id").GetString());
        var imp = Assert.Single(root.GetProperty("imp").EnumerateArray().ToList());
        Assert.Equal(["id", "tagid", "native", "bidfloor", "instl", "bidfloorcur"], Keys(imp));
        Assert.Equal("icon-1", imp.GetProperty("tagid").GetString());
        // Raw text is compared so that the spelling counts: a float widened to 0.0099999998 would
        // fail here.
        Assert.Equal("0.01", imp.GetProperty("bidfloor").GetRawText());
        var device = root.GetProperty("device");
        Assert.Equal(["ifa", "geo", "make", "ip", "model", "ua", "ipv6", "h", "w", "os", "osv", "devicetype", "language", "connectiontype",
            "lmt", "dnt", "hwv", "ppi", "pxratio", "ppa", "js", "geofetch", "carrier", "didmd5", "dpidmd5", "ext"], Keys(device));
        Assert.Equal("""{"region":"IN","country":"IN","lat":0,"lon":0}""", device.GetProperty("geo").GetRawText());
        Assert.Equal("203.0.113.7", device.GetProperty("ip").GetString());
        Assert.Equal("""{"sdkVersion":null,"androidVersion":"26"}""", device.GetProperty("ext").GetRawText());
        Assert.Equal(["id", "bundle", "ver", "versionCode", "name", "storeurl", "cat", "paid", "privacypolicy", "keyWords"], Keys(root.GetProperty("app")));
        Assert.Equal("""["IAB-23","IAB-24","IAB-25","IAB-26"]""", root.GetProperty("bcat").GetRawText());

        var native = imp.GetProperty("native");
        // The native request is JSON held inside a JSON string. GetString removes the outer
        // escaping, so the checks below can be written against the inner text.
        var request = native.GetProperty("request").GetString()!;
        Assert.StartsWith("""{"native":{"assets":[{"id":1,"required":1,"title":{"len":30},"img":null,"video":null,"data":null},""", request, StringComparison.Ordinal);
        Assert.Contains("""{"id":1,"required":1,"title":{"len":30},"img":{"type":1,"w":0,"h":0,"wmin":64,"hmin":64,"mimes":null},"video":null,"data":null}""", request, StringComparison.Ordinal);
        Assert.EndsWith("""],"ver":"1.1"}}""", request, StringComparison.Ordinal);
    }

    [Fact]
    public void A_failed_address_lookup_sends_an_empty_ip()
    {
        var ip = Exchange.Run(() =>
        {
            // The scripted fault is used up by the lookup, the next request to arrive, so the
            // later post goes through normally.
            Exchange.State.ScriptFault(ExchangeFault.Reset);
            NetWorkTool.echoUrl = Exchange.Url(AdExchangeService.EchoPath);
            return NetWorkTool.GetExtranetIp();
        });
        Exchange.State.Requests.Clear();

        // The key must stay, with an empty string as its value; a null or a missing key would not
        // match.
        Assert.Contains("\"ip\":\"\"", PostedRequest("ID", ip), StringComparison.Ordinal);
    }

    [Fact]
    public void Building_fails_without_a_placement_or_with_an_unknown_region()
    {
        // Assert.Throws wants the exact type. ArgumentOutOfRangeException derives from
        // ArgumentException, so the second check would not accept the exception that the first one
        // expects.
        Assert.Throws<ArgumentOutOfRangeException>(() => BidRequestBuilder.Build(new DroxAdsPropertys(), 0, "1", Device, "IN", ""));
        Assert.Throws<ArgumentException>(() => BidRequestBuilder.Build(Property, 0, "1", Device, "Atlantis", ""));
    }

    [Fact]
    public void Texts_escape_everything_outside_printable_ascii_but_leave_slashes()
    {
        var geo = new RequestJson.Geo { region = "a\"b\\c/d\n\t\u0001é中" };
        Assert.Equal("""{"region":"a\"b\\c/d\n\t\u0001\u00E9\u4E2D","country":null,"lat":0,"lon":0}""", RequestJsonWriter.Write(geo));
    }

    // A sample the readers stop accepting would leave the warm-up quietly doing nothing.
    [Fact]
    public void The_boot_warm_up_round_reads_its_reply_through_to_the_markup()
    {
        var document = ExchangeJsonWarmUp.Run();

        // The null-conditional chain turns a missing document or member into null, which then
        // fails the comparison instead of throwing.
        Assert.Equal("http://127.0.0.1/", document?["native"]?["link"]?["url"]?.GetValue<string>());
    }
}
