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
}

/// <summary>A misbehaviour the stand-in plays on the next requests to one path.</summary>
public sealed record ScriptedFault(FaultKind Kind, int Status = 500, TimeSpan Delay = default, int Size = 0, int Times = 1);
