using System.Net;

namespace Engine.Networking;

/// <summary>
/// Wraps a request body to learn whether its sending began: until then the request has not left
/// this machine, so repeating it cannot make the server act twice.
/// </summary>
internal sealed class SendMarker : HttpContent
{
    private readonly HttpContent _inner;

    private SendMarker(HttpContent inner)
    {
        _inner = inner;
        foreach (var header in inner.Headers)
            if (!header.Key.Equals("Content-Length", StringComparison.OrdinalIgnoreCase))
                Headers.TryAddWithoutValidation(header.Key, header.Value);
    }

    public bool Started { get; private set; }

    /// <summary>Marks the request's body, giving a body-less request other than GET and HEAD an empty one to mark.</summary>
    public static SendMarker? Attach(HttpRequestMessage request)
    {
        if (request.Content == null && (request.Method == HttpMethod.Get || request.Method == HttpMethod.Head)) return null;
        var marker = new SendMarker(request.Content ?? new ByteArrayContent([]));
        request.Content = marker;
        return marker;
    }

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        Started = true;
        return _inner.CopyToAsync(stream, context, cancellationToken);
    }

    protected override bool TryComputeLength(out long length)
    {
        length = _inner.Headers.ContentLength ?? -1;
        return length >= 0;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) _inner.Dispose();
        base.Dispose(disposing);
    }
}
