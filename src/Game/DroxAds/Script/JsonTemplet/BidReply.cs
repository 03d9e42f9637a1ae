using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Networking;

namespace JsonTemplet;

/// <summary>One candidate advert of a bid reply.</summary>
public sealed record Bid(float price, string? adm, string? deeplink);

/// <summary>
/// The parts of the exchange's bid reply the module reads. A root "ext" that is not null means the
/// exchange has no advert, whatever else the reply carries; otherwise the bids of the first seat count.
/// A reply that is not of that shape never throws: it is one logged line and a reply whose
/// <see cref="error"/> says why, with no bids.
/// </summary>
public sealed class BidReply
{
    private BidReply(bool noAd, IReadOnlyList<Bid> bids, string? error)
    {
        this.noAd = noAd;
        this.bids = bids;
        this.error = error;
    }

    public bool noAd { get; }
    public IReadOnlyList<Bid> bids { get; }

    /// <summary>Why the reply could not be read; none for a reply that could.</summary>
    public string? error { get; }

    public bool failed => error != null;

    public static BidReply Parse(string? text)
    {
        if (!TolerantJson.TryParse(text, out var root, out var parseError)) return Failed("not JSON: " + parseError);
        if (!TolerantJson.IsObject(root)) return Failed("the reply is not a JSON object");
        if (TolerantJson.Field(root, "ext") is { ValueKind: not JsonValueKind.Null }) return new BidReply(true, [], null);
        var list = TolerantJson.Field(TolerantJson.Item(TolerantJson.Field(root, "seatbid"), 0), "bid");
        if (list is not { ValueKind: JsonValueKind.Array }) return Failed("no seat with a list of bids");
        var items = TolerantJson.Array(list);
        var bids = new List<Bid>();
        foreach (var bid in items)
        {
            if (!TolerantJson.IsObject(bid)) continue;
            var deeplink = TolerantJson.Text(TolerantJson.Field(bid, "ext"), "deeplink");
            bids.Add(new Bid(TolerantJson.Float(bid, "price"), TolerantJson.Text(bid, "adm"), deeplink));
        }
        // An empty list is an exchange with nothing to give; a list of things that are not bids is broken.
        return bids.Count > 0 || items.Count == 0 ? new BidReply(false, bids, null) : Failed("the first seat's bids are not objects");
    }

    private static BidReply Failed(string reason)
    {
        Debug.LogError("bid reply rejected: " + reason);
        return new BidReply(false, [], reason);
    }
}

/// <summary>A markup asset the module uses (its "required" is the number 1).</summary>
public sealed record MarkupAsset(string? title, string? imageUrl);

/// <summary>
/// The native-advert markup carried in a bid's "adm". Markup that is not JSON never throws: it is
/// one logged line and markup whose <see cref="error"/> says why, with no assets and no trackers.
/// </summary>
public sealed class NativeMarkup
{
    private NativeMarkup(JsonElement root, bool assetSpelling, IReadOnlyList<MarkupAsset> assets, bool hasLink, string? linkUrl, IReadOnlyList<string> clicktrackers, IReadOnlyList<string> imptrackers, string? error)
    {
        _root = root;
        this.assetSpelling = assetSpelling;
        this.assets = assets;
        this.hasLink = hasLink;
        this.linkUrl = linkUrl;
        this.clicktrackers = clicktrackers;
        this.imptrackers = imptrackers;
        this.error = error;
    }

    private readonly JsonElement _root;

    /// <summary>Whether the list was spelt "asset" (else "assets", or missing).</summary>
    public bool assetSpelling { get; }

    public IReadOnlyList<MarkupAsset> assets { get; }

    /// <summary>Whether the markup has a link section at all, with or without its address.</summary>
    public bool hasLink { get; }

    public string? linkUrl { get; }
    public IReadOnlyList<string> clicktrackers { get; }
    public IReadOnlyList<string> imptrackers { get; }

    /// <summary>Why the markup could not be read; none for markup that could.</summary>
    public string? error { get; }

    public bool failed => error != null;

    public static NativeMarkup Parse(string? adm)
    {
        if (!TolerantJson.TryParse(adm, out var root, out var parseError))
        {
            Debug.LogError("advert markup rejected: not JSON: " + parseError);
            return new NativeMarkup(default, false, [], false, null, [], [], "not JSON: " + parseError);
        }
        var native = Present(TolerantJson.Field(root, "native"));
        // Exchanges spell the list either way; "asset" wins when both are there.
        var asset = Present(TolerantJson.Field(native, "asset"));
        var assets = new List<MarkupAsset>();
        foreach (var item in TolerantJson.Array(asset ?? TolerantJson.Field(native, "assets")))
            if (IsRequired(TolerantJson.Field(item, "required")))
                assets.Add(new MarkupAsset(TolerantJson.Text(TolerantJson.Field(item, "title"), "text"), ImageUrl(TolerantJson.Field(TolerantJson.Field(item, "img"), "url"))));
        var link = Present(TolerantJson.Field(native, "link"));
        return new NativeMarkup(root, asset != null, assets, link != null, TolerantJson.Text(link, "url"), Texts(TolerantJson.Field(link, "clicktrackers")), Texts(TolerantJson.Field(native, "imptrackers")), null);
    }

    /// <summary>The markup as the advert callbacks carry it; none when its root is no object.</summary>
    public JsonObject? Document() => TolerantJson.IsObject(_root) ? JsonObject.Create(_root) : null;

    // A member written as null counts as missing.
    private static JsonElement? Present(JsonElement? value) => value is { ValueKind: JsonValueKind.Null } ? null : value;

    // Only the number 1 counts: "1" or true do not.
    private static bool IsRequired(JsonElement? value) =>
        value is { ValueKind: JsonValueKind.Number } number && number.TryGetDouble(out var d) && d == 1;

    private static readonly JsonSerializerOptions Relaxed = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // The address is the value's JSON text without its quotes; the relaxed encoder keeps '&' and '+' of query strings as they are.
    private static string? ImageUrl(JsonElement? value) => value switch
    {
        null or { ValueKind: JsonValueKind.Null } => null,
        { ValueKind: JsonValueKind.String } text => JsonSerializer.Serialize(text.GetString(), Relaxed).Replace("\"", "", StringComparison.Ordinal),
        { } other => other.GetRawText().Replace("\"", "", StringComparison.Ordinal),
    };

    private static List<string> Texts(JsonElement? value)
    {
        var texts = new List<string>();
        foreach (var item in TolerantJson.Array(value))
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { } text) texts.Add(text);
        return texts;
    }
}
