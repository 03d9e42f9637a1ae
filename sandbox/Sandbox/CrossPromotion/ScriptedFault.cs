namespace Sandbox.CrossPromotion;

public enum FaultKind
{
    /// <summary>Answers with <see cref="ScriptedFault.Status"/> and no payload.</summary>
    Status,
    /// <summary>Waits <see cref="ScriptedFault.Delay"/>, then answers as usual.</summary>
    Delay,
    /// <summary>Never answers until the caller gives up.</summary>
    Hang,
    /// <summary>Drops the connection without an answer.</summary>
    Reset,
    /// <summary>Answers 200 with text that is not JSON.</summary>
    BadJson,
    /// <summary>Answers 200 with a valid reply padded to <see cref="ScriptedFault.Size"/> bytes.</summary>
    LargeBody,
    /// <summary>Answers 200 with a 200-byte body written one byte per <see cref="ScriptedFault.Delay"/>.</summary>
    Drip,
    /// <summary>Sends the headers of a 200 reply, then no body until the caller gives up.</summary>
    StallAfterHeaders,
    /// <summary>Answers 200 with <see cref="ScriptedFault.Size"/> megabytes made on the fly, with no announced length.</summary>
    HugeBody,
    /// <summary>Answers as usual, naming a charset no one knows.</summary>
    BadCharset,
    /// <summary>Does what the request asks (a redemption is made, a report counted), then answers 500.</summary>
    ActedThenFailed,
}

/// <summary>
/// A misbehaviour the stand-in plays on the next requests to one path: an API path relative to the
/// entry ("user/getInfo"), or a picture's path ("images/entry.png").
/// </summary>
public sealed record ScriptedFault(FaultKind Kind, int Status = 500, TimeSpan Delay = default, int Size = 0, int Times = 1);
