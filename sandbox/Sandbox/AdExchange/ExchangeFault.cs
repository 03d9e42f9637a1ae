namespace Sandbox.AdExchange;

public enum ExchangeFaultKind
{
    /// <summary>Answers with the status code in <see cref="ExchangeFault.Value"/>.</summary>
    Status,
    /// <summary>Waits <see cref="ExchangeFault.Value"/> milliseconds, then answers normally.</summary>
    Delay,
    /// <summary>Never answers; the connection stays open until the client gives up.</summary>
    Hang,
    /// <summary>Drops the connection without an answer.</summary>
    Reset,
    /// <summary>Answers 200 with JSON that is cut off.</summary>
    BadJson,
    /// <summary>Answers 200 with a JSON body of <see cref="ExchangeFault.Value"/> bytes.</summary>
    LargeBody,
}

/// <summary>A failure the stand-in plays on one coming request.</summary>
public sealed record ExchangeFault(ExchangeFaultKind Kind, int Value = 0)
{
    public static ExchangeFault Status(int code) => new(ExchangeFaultKind.Status, code);
    public static ExchangeFault Delay(int milliseconds) => new(ExchangeFaultKind.Delay, milliseconds);
    public static ExchangeFault Hang { get; } = new(ExchangeFaultKind.Hang);
    public static ExchangeFault Reset { get; } = new(ExchangeFaultKind.Reset);
    public static ExchangeFault BadJson { get; } = new(ExchangeFaultKind.BadJson);
    public static ExchangeFault LargeBody(int bytes) => new(ExchangeFaultKind.LargeBody, bytes);
}
