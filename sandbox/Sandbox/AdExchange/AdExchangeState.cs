using System.Collections.Concurrent;

namespace Sandbox.AdExchange;

/// <summary>One advert the stand-in offers: what the player sees and where a click goes.</summary>
public sealed record ExchangeAd(string Id, string Title, float Price, string Link, string Deeplink = "");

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

    public List<ExchangeAd> Ads { get; } =
    [
        new("cafe", "Latte Art Master", 0.8f, "https://example.com/latte"),
        new("bean", "Bean Sort Puzzle", 1.2f, "https://example.com/beans"),
    ];

    /// <summary>When set, bid requests get the exchange's no-advert answer.</summary>
    public volatile bool NoFill;

    /// <summary>The address the IP-echo route answers with.</summary>
    public string PublicIp { get; set; } = "203.0.113.7";

    public ConcurrentQueue<ExchangeRequest> Requests { get; } = new();

    /// <summary>Plays the fault on the next request to any route, after faults already scripted.</summary>
    public void ScriptFault(ExchangeFault fault) => _faults.Enqueue(fault);

    internal bool TryTakeFault(out ExchangeFault fault) => _faults.TryDequeue(out fault!);

    private long _bytesStreamed;

    /// <summary>Bytes the huge-body fault has written so far.</summary>
    public long BytesStreamed => Interlocked.Read(ref _bytesStreamed);

    internal void CountStreamed(long bytes) => Interlocked.Add(ref _bytesStreamed, bytes);

    public int TrackerHits(string kind, string adId) => _trackerHits.GetValueOrDefault(kind + "/" + adId);

    internal void CountTracker(string kind, string adId) => _trackerHits.AddOrUpdate(kind + "/" + adId, 1, (_, n) => n + 1);

    /// <summary>A snapshot of the offered adverts, safe to read while a test edits <see cref="Ads"/> between requests.</summary>
    internal ExchangeAd[] Offer()
    {
        lock (Ads) return [.. Ads];
    }
}
