using System.Text.Json.Serialization;

namespace Platform.Recording;

/// <summary>What kind of crossing a record is: the game calling in, or the platform calling the game back.</summary>
public enum CallKind { Call, Callback }

/// <summary>
/// One crossing between the game and a stand-in, as tests read it and as it is written to
/// platform-calls.jsonl. Arguments are already rendered as text, with secrets masked.
/// </summary>
public sealed record PlatformCall(
    long Sequence,
    DateTime TimeUtc,
    int Frame,
    string Thread,
    CallKind Kind,
    string Target,
    IReadOnlyList<string?> Args,
    string? Result,
    string? Error)
{
    /// <summary>The method or event name: the part of <see cref="Target"/> after the last dot.</summary>
    [JsonIgnore]
    public string Member => Target[(Target.LastIndexOf('.') + 1)..];
}
