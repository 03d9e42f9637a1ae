using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using Engine.Core;

namespace Engine.Networking;

/// <summary>
/// The game's one connection pool, held by its world: every module sends through it, so sockets are
/// shared and renewed, and every call gets a deadline for the whole exchange and a cap on its body.
/// Server certificates get the platform's standard validation with revocation checking; there is
/// deliberately no validation callback. Nothing here is synchronous.
/// </summary>
public sealed class HttpPool : EngineSystem, IDisposable
{
    private static readonly HttpRequestOptionsKey<TimeSpan> ConnectTimeoutKey = new("Engine.Networking.ConnectTimeout");

    private readonly HttpClient _client;

    public HttpPool()
    {
        var handler = new SocketsHttpHandler
        {
            // Connections are renewed now and then, so a changed DNS answer is seen.
            PooledConnectionLifetime = TimeSpan.FromMinutes(2),
            MaxConnectionsPerServer = 100,
            MaxAutomaticRedirections = 5,
            UseCookies = false,
            ConnectCallback = ConnectAsync,
            SslOptions = new SslClientAuthenticationOptions
            {
                EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13,
                CertificateRevocationCheckMode = X509RevocationMode.Online,
            },
        };
        // Each call carries its own deadline.
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Closes the pool's connections when its world shuts down; a call made after that fails as no reply.</summary>
    public void Dispose() => _client.Dispose();

    /// <summary>The pool of the running world.</summary>
    public static HttpPool Current => World.Current.System<HttpPool>();

    /// <summary>Defaults for calls that name no limits; read at every call, so a change applies to the next one.</summary>
    public HttpLimits Limits { get; set; } = new();

    public HttpCallLimits ReplyLimits(TimeSpan? deadline = null) => new(deadline ?? Limits.ReplyDeadline, Limits.MaxReplyBytes);

    public HttpCallLimits DownloadLimits(TimeSpan? deadline = null) => new(deadline ?? Limits.DownloadDeadline, Limits.MaxDownloadBytes);

    /// <summary>
    /// Sends and waits for the reply's headers; the body is then read through the reader, still
    /// within the call's deadline and cap. Any status is a reply: what counts as failure is the caller's
    /// choice. Fails with <see cref="HttpCallFailure"/>, or is cancelled by <paramref name="cancel"/>.
    /// </summary>
    public async Task<HttpResponseReader> OpenAsync(HttpRequestMessage request, HttpCallLimits limits, CancellationToken cancel = default)
    {
        var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(limits.Deadline);
        request.Options.Set(ConnectTimeoutKey, limits.ConnectTimeout ?? Limits.ConnectTimeout);
        var marker = SendMarker.Attach(request);
        var call = request.Method + " " + request.RequestUri;
        try
        {
            var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > limits.MaxBytes)
            {
                response.Dispose();
                throw HttpResponseReader.TooLarge(limits.MaxBytes, call);
            }
            var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            return new HttpResponseReader(response, body, deadline, limits, call);
        }
        catch (Exception e) when (e is not HttpCallFailure)
        {
            deadline.Dispose();
            cancel.ThrowIfCancellationRequested();
            var sent = !IsConnectFailure(e) && (marker?.Started ?? true);
            throw e is OperationCanceledException
                ? new HttpCallFailure(HttpFailureKind.Timeout, sent, $"no reply within {limits.Deadline.TotalMilliseconds:0} ms: {call}", e)
                : new HttpCallFailure(HttpFailureKind.NoReply, sent, e.Message + ": " + call, e);
        }
        catch
        {
            deadline.Dispose();
            throw;
        }
    }

    /// <summary>The whole reply, body included, within the call's deadline and cap.</summary>
    public async Task<HttpReply> SendAsync(HttpRequestMessage request, HttpCallLimits limits, CancellationToken cancel = default)
    {
        await using var reader = await OpenAsync(request, limits, cancel).ConfigureAwait(false);
        var body = await reader.ReadToEndAsync(cancel).ConfigureAwait(false);
        return new HttpReply(reader.StatusCode, reader.ReasonPhrase, reader.ContentType, reader.Headers, body);
    }

    private static bool IsConnectFailure(Exception e) => e is HttpRequestException
    {
        HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError or HttpRequestError.SecureConnectionError,
    };

    // The connect time-out is the calling request's own, so modules with different settings share one pool.
    private async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var timeout = context.InitialRequestMessage.Options.TryGetValue(ConnectTimeoutKey, out var own) ? own : Limits.ConnectTimeout;
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timer.CancelAfter(timeout);
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, timer.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
        {
            socket.Dispose();
            throw new HttpRequestException(HttpRequestError.ConnectionError, $"no connection within {timeout.TotalMilliseconds:0} ms", e);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
