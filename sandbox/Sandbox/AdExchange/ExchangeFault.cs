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
    /// <summary>Answers 200 with a 200-byte body written one byte every <see cref="ExchangeFault.Value"/> milliseconds.</summary>
    Drip,
    /// <summary>Sends the headers of a 200 reply, then no body until the client gives up.</summary>
    StallAfterHeaders,
    /// <summary>Answers 200 with a JSON body of <see cref="ExchangeFault.Value"/> megabytes made on the fly, with no announced length.</summary>
    HugeBody,
    /// <summary>Answers as usual, naming a charset no one knows.</summary>
    BadCharset,
    /// <summary>Does what the request asks (a tracker is counted), then answers 500.</summary>
    ActedThenFailed,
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
    public static ExchangeFault Drip(int millisecondsPerByte) => new(ExchangeFaultKind.Drip, millisecondsPerByte);
    public static ExchangeFault StallAfterHeaders { get; } = new(ExchangeFaultKind.StallAfterHeaders);
    public static ExchangeFault HugeBody(int megabytes) => new(ExchangeFaultKind.HugeBody, megabytes);
    public static ExchangeFault BadCharset { get; } = new(ExchangeFaultKind.BadCharset);
    public static ExchangeFault ActedThenFailed { get; } = new(ExchangeFaultKind.ActedThenFailed);
}
