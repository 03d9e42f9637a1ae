namespace Engine.Networking;

public enum HttpFailureKind
{
    /// <summary>No complete answer: the connection failed, dropped or the answer was not HTTP.</summary>
    NoReply,
    /// <summary>The deadline of the whole call passed.</summary>
    Timeout,
    /// <summary>The body grew past the call's cap; reading stopped there.</summary>
    TooLarge,
}

/// <summary>
/// A call that ended without a whole reply. <see cref="RequestSent"/> is false only when the request
/// certainly never reached the server, which is the one case where a call that changes state on the
/// server may be made again.
/// </summary>
public sealed class HttpCallFailure(HttpFailureKind kind, bool requestSent, string message, Exception? inner = null)
    : Exception(message, inner)
{
    public HttpFailureKind Kind { get; } = kind;
    public bool RequestSent { get; } = requestSent;
}
