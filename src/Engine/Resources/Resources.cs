using Engine.Core;

namespace Engine.Resources;

/// <summary>Loads by path: templates registered by code, or JSON data assets under the content folder.</summary>
public static class Resources
{
    /// <summary>The asset at that path, the same object on every call; null (and one log line) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var world = World.Current;
        if (typeof(T) == typeof(GameObject))
        {
            var template = world.Templates.Get(path);
            if (template == null) Diagnostics.Debug.LogWarning($"Resources.Load: no template at \"{path}\"");
            return (T?)(object?)template;
        }
        return world.Assets.Load<T>(path);
    }

    /// <summary>
    /// A data asset that the game cannot do without: a missing or broken file (one log line) gives a
    /// record of the type's defaults, the same object on every call.
    /// </summary>
    public static T LoadOrNew<T>(string path) where T : class, new() => World.Current.Assets.LoadOrNew<T>(path);

    /// <summary>The full file path of a content file, or null when it is missing or lies outside the content folder.</summary>
    public static string? ContentFile(string path) => World.Current.Assets.ResolveFile(path);
}
