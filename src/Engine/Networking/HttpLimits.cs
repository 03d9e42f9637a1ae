namespace Engine.Networking;

/// <summary>
/// What a call may take when it names no limits of its own. Replies are small JSON texts; downloads
/// (pictures, files) may weigh more and take longer. Every call ends by its deadline, whatever the server does.
/// </summary>
public sealed record HttpLimits
{
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(15);
    public TimeSpan ReplyDeadline { get; init; } = TimeSpan.FromSeconds(30);
    public TimeSpan DownloadDeadline { get; init; } = TimeSpan.FromSeconds(120);
    public long MaxReplyBytes { get; init; } = 4 * 1024 * 1024;
    public long MaxDownloadBytes { get; init; } = 32 * 1024 * 1024;
}

/// <summary>
/// The bounds of one call: the deadline covers the whole exchange (connecting, the headers and
/// every byte of the body), and the body may not grow past <see cref="MaxBytes"/>.
/// </summary>
public readonly record struct HttpCallLimits(TimeSpan Deadline, long MaxBytes, TimeSpan? ConnectTimeout = null);
