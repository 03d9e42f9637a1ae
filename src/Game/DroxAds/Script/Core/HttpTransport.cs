using System.Net;
using Engine.Networking;

namespace DroxAds;

/// <summary>
/// How the native-ads module's requests are shaped and sent: every one goes through the game's
/// shared connection pool, with a deadline for the whole call and a cap on what the reply may weigh.
/// </summary>
internal static class HttpTransport
{
    /// <summary>What a JSON post that names no time-out waits for its whole reply, in milliseconds.</summary>
    public const int DefaultTimeout = 100000;

    /// <summary>What each body read may take when the request sets no read time-out, in milliseconds.</summary>
    public const int DefaultReadWriteTimeout = 300000;

    private const string LegacyUserAgent = "Mozilla/4.0 (compatible; MSIE 7.0; Windows NT 5.2; .NET CLR 1.1.4322; .NET CLR 2.0.50727)";

    /// <summary>
    /// Secure requests go out as HTTP/1.1 on a connection closed after the reply, with the exchange's
    /// expected user agent and no wait for a 100 answer; plain http keeps the pool's defaults.
    /// </summary>
    public static void TurnToHttpsProtoal(Uri url, HttpRequestMessage request)
    {
        if (!url.Scheme.Equals("https", StringComparison.OrdinalIgnoreCase)) return;
        request.Version = HttpVersion.Version11;
        request.VersionPolicy = HttpVersionPolicy.RequestVersionExact;
        request.Headers.ConnectionClose = true;
        request.Headers.ExpectContinue = false;
        request.Headers.TryAddWithoutValidation("User-Agent", LegacyUserAgent);
    }

    public static HttpRequestMessage Create(HttpMethod method, string url)
    {
        var uri = new Uri(url, UriKind.Absolute);
        var request = new HttpRequestMessage(method, uri);
        TurnToHttpsProtoal(uri, request);
        return request;
    }

    /// <summary>Limits of a reply read as text: the pool's reply cap, and the given deadline or the pool's.</summary>
    public static HttpCallLimits Reply(int? timeout = null) =>
        HttpPool.Current.ReplyLimits(timeout is { } ms ? TimeSpan.FromMilliseconds(ms) : null);

    /// <summary>Limits of an image or file download.</summary>
    public static HttpCallLimits Download() => HttpPool.Current.DownloadLimits();

    /// <summary>
    /// Waits for the reply's headers; error statuses (4xx, 5xx) are failures, so callers log one kind
    /// of failure. The body is read from the returned reader within the same deadline.
    /// </summary>
    public static async Task<HttpResponseReader> SendAsync(HttpRequestMessage request, HttpCallLimits limits)
    {
        var reply = await HttpPool.Current.OpenAsync(request, limits);
        if (reply.StatusCode < 400) return reply;
        var status = $"({reply.StatusCode}) {reply.ReasonPhrase}";
        reply.Dispose();
        throw new HttpRequestException($"The remote server returned an error: {status}.");
    }

    /// <summary>Reads the whole body; besides the call's deadline, each read must end within the read time-out.</summary>
    public static async Task<byte[]> ReadBodyAsync(HttpResponseReader reply, int readWriteTimeout)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[8192];
        using var timer = new CancellationTokenSource();
        while (true)
        {
            timer.CancelAfter(readWriteTimeout);
            int read;
            try { read = await reply.ReadAsync(chunk, timer.Token); }
            catch (OperationCanceledException e) when (timer.IsCancellationRequested)
            {
                throw new TimeoutException($"Reading the reply timed out after {readWriteTimeout} ms", e);
            }
            if (read == 0) return bytes.ToArray();
            bytes.Write(chunk, 0, read);
        }
    }
}
