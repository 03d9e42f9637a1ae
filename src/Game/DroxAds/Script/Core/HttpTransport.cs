using System.Net;
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace DroxAds;

/// <summary>
/// The one connection pool every request of the native-ads module goes through. Server certificates
/// get the platform's standard validation with revocation checking (there is deliberately no
/// validation callback), and TLS 1.2 is the only protocol offered.
/// </summary>
internal static class HttpTransport
{
    /// <summary>What a request that sets no time-out of its own waits for its reply, in milliseconds.</summary>
    public const int DefaultTimeout = 100000;

    /// <summary>What each body read waits when the request sets no read time-out, in milliseconds.</summary>
    public const int DefaultReadWriteTimeout = 300000;

    private const string LegacyUserAgent = "Mozilla/4.0 (compatible; MSIE 7.0; Windows NT 5.2; .NET CLR 1.1.4322; .NET CLR 2.0.50727)";

    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        MaxConnectionsPerServer = 100,
        SslOptions = new SslClientAuthenticationOptions
        {
            EnabledSslProtocols = SslProtocols.Tls12,
            CertificateRevocationCheckMode = X509RevocationMode.Online,
        },
    })
    {
        // Each request carries its own time-outs.
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// Secure requests go out as HTTP/1.1 on a connection closed after the reply, with the exchange's
    /// expected user agent and no wait for a 100 answer; plain http keeps the client's defaults.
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

    /// <summary>
    /// Waits for the reply's headers within the time-out. Error statuses (4xx, 5xx) are failures,
    /// and a time-out is a <see cref="TimeoutException"/>, so callers log one kind of failure.
    /// </summary>
    public static async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, int timeout)
    {
        using var timer = new CancellationTokenSource(timeout);
        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timer.Token);
        }
        catch (OperationCanceledException e) when (timer.IsCancellationRequested)
        {
            throw new TimeoutException($"The operation has timed out after {timeout} ms: {request.Method} {request.RequestUri}", e);
        }
        if ((int)response.StatusCode >= 400)
        {
            var status = $"({(int)response.StatusCode}) {response.ReasonPhrase}";
            response.Dispose();
            throw new HttpRequestException($"The remote server returned an error: {status}.");
        }
        return response;
    }

    /// <summary>Reads the whole body, each read within the time-out.</summary>
    public static async Task<byte[]> ReadBodyAsync(HttpResponseMessage response, int readWriteTimeout)
    {
        await using var body = await response.Content.ReadAsStreamAsync();
        using var bytes = new MemoryStream();
        var chunk = new byte[8192];
        using var timer = new CancellationTokenSource();
        while (true)
        {
            timer.CancelAfter(readWriteTimeout);
            int read;
            try { read = await body.ReadAsync(chunk, timer.Token); }
            catch (OperationCanceledException e) when (timer.IsCancellationRequested)
            {
                throw new TimeoutException($"Reading the reply timed out after {readWriteTimeout} ms", e);
            }
            if (read == 0) return bytes.ToArray();
            bytes.Write(chunk, 0, read);
        }
    }
}
