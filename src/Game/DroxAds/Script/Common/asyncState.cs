/// <summary>
/// The outcome of a background size check, polled by the caller: read <see cref="state"/> only
/// once <see cref="isDone"/> is true. Written from an HTTP thread, hence volatile.
/// </summary>
public sealed class asyncState
{
    /// <summary>The check has finished (matched, differed, or could not be made).</summary>
    public volatile bool isDone;

    /// <summary>The local file's length equals the length the server announced.</summary>
    public volatile bool state;
}
