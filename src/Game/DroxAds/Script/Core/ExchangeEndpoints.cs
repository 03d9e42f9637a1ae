using Engine.Resources;
using JsonTemplet;

namespace DroxAds;

/// <summary>
/// Where the exchange answers bid requests: its India host serves devices of region "IN", its
/// Singapore host every other region. A content asset, so start-up can point both elsewhere.
/// </summary>
public sealed class ExchangeEndpoints
{
    public const string ResourcePath = "Config/ExchangeEndpoints";
    public const string BidPath = "/union/v2/list";

    public string indiaHost = "";
    public string singaporeHost = "";

    /// <summary>How long a bid request waits for the exchange's answer, in milliseconds.</summary>
    public int requestTimeout = 100000;

    /// <summary>The world's copy; an empty one (every request then fails to send) when the asset is missing.</summary>
    public static ExchangeEndpoints Current => Resources.Load<ExchangeEndpoints>(ResourcePath) ?? new ExchangeEndpoints();

    /// <summary>Points both hosts at one base address.</summary>
    public void PointAt(string baseAddress) => indiaHost = singaporeHost = baseAddress.TrimEnd('/');

    /// <summary>The bid address for a region; a region the platform does not know throws.</summary>
    public string BidUrlFor(string region) =>
        (BidRequestBuilder.RegionCode(region) == "IN" ? indiaHost : singaporeHost) + BidPath;
}
