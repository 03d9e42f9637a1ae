using Engine.Core;

namespace Engine.Hosting;

/// <summary>What a host needs to start a game: folders, seed, the first scene and the code that registers content.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }
    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");
    public int Seed { get; init; }

    /// <summary>Build index or name of the first scene; the lowest build index when absent.</summary>
    public string? StartScene { get; init; }

    /// <summary>Registers scenes and templates in the new world.</summary>
    public Action<World>? Install { get; init; }
}
