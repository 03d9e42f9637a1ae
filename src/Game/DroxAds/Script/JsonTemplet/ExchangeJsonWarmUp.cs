using System.Text.Json;

namespace JsonTemplet;

/// <summary>
/// Builds and writes a throwaway bid request and reads a throwaway reply on a pool thread. The
/// first round with the exchange otherwise loads the region data, works out the JSON writer's
/// shapes by reflection and compiles the readers: tens of milliseconds and hundreds of kilobytes on
/// the main thread in the middle of the first level. Started in the boot wait, the real round
/// finds them ready.
/// </summary>
public static class ExchangeJsonWarmUp
{
    private const string Markup =
        """{"native":{"assets":[{"id":1,"required":1,"title":{"text":"t"}},{"id":2,"required":1,"img":{"url":"http://127.0.0.1/i.png"}}],"link":{"url":"http://127.0.0.1/","clicktrackers":[]},"imptrackers":[]}}""";

    public static Task Start() => Task.Run(static () =>
    {
        try { Run(); }
        catch (Exception) { /* a warm-up that fails leaves the first real round to do the work */ }
    });

    /// <summary>One throwaway round; the markup's document when it went through.</summary>
    internal static System.Text.Json.Nodes.JsonObject? Run()
    {
        var property = new DroxAdsPropertys { targetId = ["warm-up"] };
        var device = new BidDevice("", "", "", "", "", 0, 0);
        RequestJsonWriter.Write(BidRequestBuilder.Build(property, 0, "", device, "in", ""));
        var reply = BidReply.Parse("""{"seatbid":[{"bid":[{"price":1,"adm":""" + JsonSerializer.Serialize(Markup) + "}]}]}");
        return NativeMarkup.Parse(reply.bids[0].adm).Document();
    }
}
