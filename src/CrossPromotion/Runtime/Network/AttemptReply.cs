namespace CrossPromotion.Network;

/// <summary>What came back from one attempt: status, reason phrase and the whole body.</summary>
internal sealed record AttemptReply(int StatusCode, string ReasonPhrase, byte[] Body)
{
    public bool IsSuccess => StatusCode is >= 200 and <= 299 or 304;
}

/// <summary>
/// An attempt or a call that failed for a reason other than cancellation; <see cref="RequestSent"/>
/// is false only when the request certainly never reached the server.
/// </summary>
internal sealed class RequestFailedException(string message, bool requestSent = false) : Exception(message)
{
    public bool RequestSent { get; } = requestSent;
}
