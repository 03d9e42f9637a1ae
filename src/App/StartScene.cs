using Engine.Core;

namespace App;

/// <summary>Checks --scene against the build list before the first frame (and before a window opens).</summary>
internal static class StartScene
{
    public static bool Exists(World world, string? scene)
    {
        if (scene == null || world.SceneCatalog.Resolve(scene) != null) return true;
        var known = string.Join(", ", world.SceneCatalog.Entries.Select(e => $"{e.BuildIndex} \"{e.Name}\""));
        Console.Error.WriteLine($"Brewline: no scene \"{scene}\"; the scenes are {known}");
        return false;
    }
}
