using Engine.Diagnostics;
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

    private bool _refusalSaid;

    /// <summary>
    /// The world's copy. A missing or broken asset (one line) gives the shipped settings, kept for the
    /// run like a read one, so start-up can still point them at an exchange.
    /// </summary>
    public static ExchangeEndpoints Current => Resources.LoadOrNew<ExchangeEndpoints>(ResourcePath);

    /// <summary>Points both hosts at one base address.</summary>
    public void PointAt(string baseAddress) => indiaHost = singaporeHost = baseAddress.TrimEnd('/');

    /// <summary>
    /// The bid address for a region; a region the platform does not know throws. A host that is no
    /// http or https address gives none, said once, so nothing is sent anywhere else.
    /// </summary>
    public string? BidUrlFor(string region)
    {
        var host = BidRequestBuilder.RegionCode(region) == "IN" ? indiaHost : singaporeHost;
        if (Uri.TryCreate(host + BidPath, UriKind.Absolute, out var url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps))
            return host + BidPath;
        if (!_refusalSaid) Debug.LogError($"{ResourcePath}: the exchange host \"{host}\" is no http or https address; no native adverts are asked for");
        _refusalSaid = true;
        return null;
    }
}
