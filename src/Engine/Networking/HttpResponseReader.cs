using System.Net.Http.Headers;

namespace Engine.Networking;

/// <summary>
/// A reply whose headers have come, with its body still on the wire. Every read stays within the
/// call's deadline (which started before the request went out) and its cap on the body; dispose it to
/// close the reply. Reading is asynchronous only.
/// </summary>
public sealed class HttpResponseReader : IAsyncDisposable, IDisposable
{
    private const int ChunkBytes = 16 * 1024;

    private readonly HttpResponseMessage _response;
    private readonly Stream _body;
    private readonly CancellationTokenSource _deadline;
    private readonly HttpCallLimits _limits;
    private readonly string _call;

    internal HttpResponseReader(HttpResponseMessage response, Stream body, CancellationTokenSource deadline, HttpCallLimits limits, string call)
    {
        _response = response;
        _body = body;
        _deadline = deadline;
        _limits = limits;
        _call = call;
    }

    public int StatusCode => (int)_response.StatusCode;
    public string ReasonPhrase => _response.ReasonPhrase ?? "";
    public bool IsSuccess => _response.IsSuccessStatusCode;
    public HttpResponseHeaders Headers => _response.Headers;

    /// <summary>The Content-Type header as the server wrote it; empty when there is none.</summary>
    public string ContentType =>
        _response.Content.Headers.TryGetValues("Content-Type", out var values) ? string.Join(",", values) : "";

    /// <summary>The length the server announced; -1 when it announced none.</summary>
    public long ContentLength => _response.Content.Headers.ContentLength ?? -1;

    /// <summary>Body bytes read so far.</summary>
    public long BytesRead { get; private set; }

    /// <summary>Reads the next bytes of the body; 0 at its end.</summary>
    public async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancel = default)
    {
        using var both = CancellationTokenSource.CreateLinkedTokenSource(_deadline.Token, cancel);
        int read;
        try
        {
            read = await _body.ReadAsync(buffer, both.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException or IOException or HttpRequestException or ObjectDisposedException)
        {
            if (_deadline.IsCancellationRequested && !cancel.IsCancellationRequested)
                throw new HttpCallFailure(HttpFailureKind.Timeout, true, $"no whole reply within {_limits.Deadline.TotalMilliseconds:0} ms: {_call}", e);
            if (e is OperationCanceledException) throw;
            throw new HttpCallFailure(HttpFailureKind.NoReply, true, e.Message + ": " + _call, e);
        }
        BytesRead += read;
        if (BytesRead > _limits.MaxBytes) throw TooLarge(_limits.MaxBytes, _call);
        return read;
    }

    /// <summary>The rest of the body in one array.</summary>
    public async Task<byte[]> ReadToEndAsync(CancellationToken cancel = default)
    {
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0) bytes.Write(chunk, 0, read);
        return bytes.ToArray();
    }

    /// <summary>The body as a read-only stream that keeps the deadline and the cap; disposing it closes the reply.</summary>
    public Stream AsStream() => new ReplyStream(this);

    internal static HttpCallFailure TooLarge(long cap, string call) =>
        new(HttpFailureKind.TooLarge, true, $"reply larger than {cap} bytes: {call}");

    public void Dispose()
    {
        _body.Dispose();
        _response.Dispose();
        _deadline.Dispose();
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    private sealed class ReplyStream(HttpResponseReader reader) : Stream
    {
        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => reader.BytesRead; set => throw new NotSupportedException(); }

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            reader.ReadAsync(buffer, cancellationToken);

        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            reader.ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

        // A blocking read could outlive the deadline; the reply is read asynchronously or not at all.
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException("read the reply asynchronously");

        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing) reader.Dispose();
            base.Dispose(disposing);
        }
    }
}
