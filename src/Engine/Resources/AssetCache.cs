using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// JSON data assets read from the content folder. Each path is read once and the same record is
/// handed out for the whole run, so every scene shares one in-memory copy.
/// </summary>
internal sealed class AssetCache(string contentFolder)
{
    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    private readonly Dictionary<(string, Type), object?> _loaded = [];

    public string ContentFolder => contentFolder;

    public T? Load<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (_loaded.TryGetValue(key, out var cached)) return (T?)cached;
        var loaded = Read<T>(path);
        _loaded[key] = loaded;
        return loaded;
    }

    public string? ResolveFile(string path)
    {
        var file = Path.Combine(contentFolder, path);
        if (File.Exists(file)) return file;
        return File.Exists(file + ".json") ? file + ".json" : null;
    }

    private T? Read<T>(string path) where T : class
    {
        var file = ResolveFile(path);
        if (file == null)
        {
            Debug.LogWarning($"Resources.Load: nothing at \"{path}\"");
            return null;
        }
        try
        {
            if (typeof(T) == typeof(string)) return (T)(object)File.ReadAllText(file);
            if (typeof(T) == typeof(byte[])) return (T)(object)File.ReadAllBytes(file);
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json);
        }
        catch (Exception e) when (e is JsonException or IOException or NotSupportedException)
        {
            Debug.LogError($"Resources.Load: \"{path}\" could not be read as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
