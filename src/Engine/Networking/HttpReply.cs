using System.Net.Http.Headers;

namespace Engine.Networking;

/// <summary>A whole reply: status, reason, the raw Content-Type header (empty when none), headers and body.</summary>
public sealed record HttpReply(int StatusCode, string ReasonPhrase, string ContentType, HttpResponseHeaders Headers, byte[] Body)
{
    public bool IsSuccess => StatusCode is >= 200 and <= 299;
}
