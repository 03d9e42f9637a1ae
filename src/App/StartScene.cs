using Engine.Core;

namespace App;

/// <summary>Checks --scene against the build list before the first frame (and before a window opens).</summary>
internal static class StartScene
{
    public static bool Known(World world, string? scene) => scene == null || world.SceneCatalog.Resolve(scene) != null;

    /// <summary>As <see cref="Known"/>, with a message listing the scenes when it is not.</summary>
    public static bool Exists(World world, string? scene)
    {
        if (Known(world, scene)) return true;
        var known = string.Join(", ", world.SceneCatalog.Entries.Select(e => $"{e.BuildIndex} \"{e.Name}\""));
        Console.Error.WriteLine($"Brewline: no scene \"{scene}\"; the scenes are {known}");
        return false;
    }
}
