namespace DroxAds;

/// <summary>
/// A JSON POST ready to send: the message with its body, and the two time-outs the send applies
/// (the wait for the reply, and each read of the reply body).
/// </summary>
public sealed class JsonPostRequest(HttpRequestMessage message, int timeout, int readWriteTimeout)
{
    public HttpRequestMessage Message { get; } = message;

    /// <summary>Milliseconds to wait for the reply's headers.</summary>
    public int Timeout { get; set; } = timeout;

    /// <summary>Milliseconds each read of the reply body may take.</summary>
    public int ReadWriteTimeout { get; set; } = readWriteTimeout;
}
