using System.Collections.Concurrent;

namespace Sandbox.AdExchange;

/// <summary>How an advert's markup lists its assets: under "assets", under "asset", or not at all.</summary>
public enum MarkupForm { Assets, Asset, None }

/// <summary>
/// One advert the stand-in offers: what the player sees, where a click goes, and the shape of its
/// markup (its asset list's key, whether it has a picture, and the picture's size).
/// </summary>
public sealed record ExchangeAd(string Id, string Title, float Price, string Link, string Deeplink = "",
    MarkupForm Form = MarkupForm.Assets, bool HasImage = true, int ImageWidth = 128, int ImageHeight = 128)
{
    /// <summary>The icon's two colours, top and bottom.</summary>
    public ((byte R, byte G, byte B) Top, (byte R, byte G, byte B) Bottom) Colours { get; init; } = ((0xC8, 0x8A, 0x4B), (0x5A, 0x36, 0x1E));
}

/// <summary>A request the stand-in received, kept for tests and for people reading what the game sent.</summary>
public sealed record ExchangeRequest(string Method, string Path, string Body, string? Range);

/// <summary>
/// What the exchange stand-in offers and what it has seen. Tests and the game's settings change it
/// while the service runs; requests arrive on server threads, hence the concurrent collections.
/// </summary>
public sealed class AdExchangeState
{
    private readonly ConcurrentQueue<ExchangeFault> _faults = new();
    private readonly ConcurrentDictionary<string, int> _trackerHits = new();

    /// <summary>
    /// Several advertisers at different prices: the "asset" and "assets" forms of the markup, one
    /// advert that opens an app by deep link and one without a picture.
    /// </summary>
    public List<ExchangeAd> Ads { get; } =
    [
        new("cafe", "Latte Art Master", 0.8f, "https://example.com/latte") { Colours = ((0xC8, 0x8A, 0x4B), (0x5A, 0x36, 0x1E)) },
        new("bean", "Bean Sort Puzzle", 1.2f, "https://example.com/beans") { Colours = ((0x4F, 0xB3, 0x6B), (0x1F, 0x5E, 0x3A)) },
        new("farm", "Berry Farm Tycoon", 0.95f, "https://example.com/berry-farm", Form: MarkupForm.Asset) { Colours = ((0xE8, 0x5A, 0x7A), (0x8E, 0x1E, 0x4A)) },
        new("moto", "Moto Rush 3D", 0.6f, "https://example.com/moto-rush", Deeplink: "motorush://play?ref=brewline") { Colours = ((0x4A, 0x8F, 0xE8), (0x1B, 0x3A, 0x8C)) },
        new("word", "Word Garden", 0.3f, "https://example.com/word-garden", HasImage: false),
    ];

    /// <summary>When set, bid requests get the exchange's no-advert answer.</summary>
    public volatile bool NoFill;

    /// <summary>The address the IP-echo route answers with.</summary>
    public string PublicIp { get; set; } = "203.0.113.7";

    public ConcurrentQueue<ExchangeRequest> Requests { get; } = new();

    /// <summary>Plays the fault on the next request to any route, after faults already scripted.</summary>
    public void ScriptFault(ExchangeFault fault) => _faults.Enqueue(fault);

    internal bool TryTakeFault(out ExchangeFault fault) => _faults.TryDequeue(out fault!);

    public int TrackerHits(string kind, string adId) => _trackerHits.GetValueOrDefault(kind + "/" + adId);

    /// <summary>Hits of one kind ("imp" or "click") over every advert.</summary>
    public int TrackerTotal(string kind) => _trackerHits.Where(hit => hit.Key.StartsWith(kind + "/", StringComparison.Ordinal)).Sum(hit => hit.Value);

    internal ExchangeAd? Find(string adId)
    {
        lock (Ads) return Ads.Find(ad => ad.Id == adId);
    }

    internal void CountTracker(string kind, string adId) => _trackerHits.AddOrUpdate(kind + "/" + adId, 1, (_, n) => n + 1);

    /// <summary>A snapshot of the offered adverts, safe to read while a test edits <see cref="Ads"/> between requests.</summary>
    internal ExchangeAd[] Offer()
    {
        lock (Ads) return [.. Ads];
    }
}
