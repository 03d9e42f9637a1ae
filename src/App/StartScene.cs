using Engine.Core;
using Engine.Hosting;

namespace App;

/// <summary>Checks --scene against the build list before a host opens a window.</summary>
internal static class StartScene
{
    public static bool Exists(HostOptions options, out string? message)
    {
        message = null;
        if (options.StartScene == null) return true;
        var probe = new World(new WorldOptions { DataFolder = options.DataFolder });
        options.Install?.Invoke(probe);
        if (probe.SceneCatalog.Resolve(options.StartScene) != null) return true;
        var known = string.Join(", ", probe.SceneCatalog.Entries.Select(e => $"{e.BuildIndex} \"{e.Name}\""));
        message = $"no scene \"{options.StartScene}\"; the scenes are {known}";
        return false;
    }
}
