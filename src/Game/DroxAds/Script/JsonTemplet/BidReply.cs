using System.Text.Json;
using System.Text.Json.Nodes;

namespace JsonTemplet;

/// <summary>One candidate advert of a bid reply.</summary>
public sealed record Bid(float price, string? adm, string? deeplink);

/// <summary>
/// The parts of the exchange's bid reply the module reads. A root "ext" that is not null means the
/// exchange has no advert, whatever else the reply carries; otherwise the bids of the first seat count.
/// </summary>
public sealed class BidReply
{
    private BidReply(bool noAd, IReadOnlyList<Bid> bids)
    {
        this.noAd = noAd;
        this.bids = bids;
    }

    public bool noAd { get; }
    public IReadOnlyList<Bid> bids { get; }

    /// <summary>Reads reply text; text that is not JSON throws <see cref="JsonException"/>.</summary>
    public static BidReply Parse(string text)
    {
        var root = JsonNode.Parse(text);
        if (root?["ext"] != null) return new BidReply(true, []);
        var bids = new List<Bid>();
        if (root?["seatbid"]?[0]?["bid"] is JsonArray list)
            foreach (var bid in list)
                bids.Add(new Bid(ReplyNodes.Number(bid?["price"]), ReplyNodes.Text(bid?["adm"]), ReplyNodes.Text(bid?["ext"]?["deeplink"])));
        return new BidReply(false, bids);
    }
}

/// <summary>A markup asset the module uses (its "required" is the number 1).</summary>
public sealed record MarkupAsset(string? title, string? imageUrl);

/// <summary>The native-advert markup carried in a bid's "adm".</summary>
public sealed class NativeMarkup
{
    private NativeMarkup(IReadOnlyList<MarkupAsset> assets, string? linkUrl, IReadOnlyList<string> clicktrackers, IReadOnlyList<string> imptrackers)
    {
        this.assets = assets;
        this.linkUrl = linkUrl;
        this.clicktrackers = clicktrackers;
        this.imptrackers = imptrackers;
    }

    public IReadOnlyList<MarkupAsset> assets { get; }
    public string? linkUrl { get; }
    public IReadOnlyList<string> clicktrackers { get; }
    public IReadOnlyList<string> imptrackers { get; }

    public static NativeMarkup Parse(string adm)
    {
        var native = JsonNode.Parse(adm)?["native"];
        // Exchanges spell the list either way; "asset" wins when both are there.
        var list = native?["asset"] ?? native?["assets"];
        var assets = new List<MarkupAsset>();
        if (list is JsonArray all)
            foreach (var asset in all)
                if (IsRequired(asset?["required"]))
                    assets.Add(new MarkupAsset(ReplyNodes.Text(asset?["title"]?["text"]), ImageUrl(asset?["img"]?["url"])));
        return new NativeMarkup(assets, ReplyNodes.Text(native?["link"]?["url"]), Texts(native?["link"]?["clicktrackers"]), Texts(native?["imptrackers"]));
    }

    // Only the number 1 counts: "1" or true do not.
    private static bool IsRequired(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.GetValue<double>() == 1;

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // The address is the node's JSON text without its quotes; the relaxed encoder keeps '&' and '+' of query strings as they are.
    private static string? ImageUrl(JsonNode? node) => node?.ToJsonString(Relaxed).Replace("\"", "", StringComparison.Ordinal);

    private static List<string> Texts(JsonNode? node)
    {
        var texts = new List<string>();
        if (node is JsonArray array)
            foreach (var item in array)
                if (ReplyNodes.Text(item) is { } text) texts.Add(text);
        return texts;
    }
}

internal static class ReplyNodes
{
    public static string? Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    public static float Number(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number ? value.GetValue<float>() : 0;
}
