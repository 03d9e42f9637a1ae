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
    private readonly string _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder)) + Path.DirectorySeparatorChar;

    public string ContentFolder => contentFolder;

    public T? Load<T>(string path) where T : class
    {
        var key = (path, typeof(T));
        if (_loaded.TryGetValue(key, out var cached)) return (T?)cached;
        var loaded = Read<T>(path);
        _loaded[key] = loaded;
        return loaded;
    }

    /// <summary>As <see cref="Load{T}"/>, but a missing or broken file gives a record of defaults, itself kept for the run.</summary>
    public T LoadOrNew<T>(string path) where T : class, new()
    {
        if (Load<T>(path) is { } loaded) return loaded;
        var made = new T();
        _loaded[(path, typeof(T))] = made;
        return made;
    }

    /// <summary>
    /// The file of a content path, or null when it is missing or lies outside the content folder.
    /// Content file names carry no blanks, so a path written with blanks also finds its file without
    /// them ("Game Settings" reads GameSettings.json).
    /// </summary>
    public string? ResolveFile(string? path) => Inside(path) is { } file ? Existing(file, path!) : null;

    private string? Existing(string file, string path)
    {
        if (File.Exists(file)) return file;
        if (File.Exists(file + ".json")) return file + ".json";
        return path.Contains(' ', StringComparison.Ordinal) ? ResolveFile(path.Replace(" ", "", StringComparison.Ordinal)) : null;
    }

    // Paths come from data (level lists, skin pictures): one that climbs out or is absolute is refused.
    private string? Inside(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var file = Path.GetFullPath(Path.Combine(contentFolder, path));
        if (file.StartsWith(_root, StringComparison.Ordinal)) return file;
        Debug.LogError($"Resources: \"{path}\" lies outside the content folder; refused");
        return null;
    }

    private T? Read<T>(string path) where T : class
    {
        if (Inside(path) is not { } candidate) return null;
        var file = Existing(candidate, path);
        if (file == null)
        {
            Debug.LogWarning($"Resources.Load: nothing at \"{path}\"");
            return null;
        }
        try
        {
            if (typeof(T) == typeof(string)) return (T)(object)File.ReadAllText(file);
            if (typeof(T) == typeof(byte[])) return (T)(object)File.ReadAllBytes(file);
            var asset = JsonSerializer.Deserialize<T>(File.ReadAllText(file), Json);
            if (asset == null) Debug.LogError($"Resources.Load: {file} holds null, not {typeof(T).Name}");
            else NullSections.Repair(asset, file);
            return asset;
        }
        catch (JsonException e)
        {
            Debug.LogError($"Resources.Load: {file} could not be read as {typeof(T).Name} at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}: {FirstSentence(e.Message)}");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Debug.LogError($"Resources.Load: {file} could not be read as {typeof(T).Name}: {e.Message}");
            return null;
        }
    }

    // The serialiser repeats the position after its first sentence; the line above names it once.
    private static string FirstSentence(string message)
    {
        var end = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return end < 0 ? message : message[..end];
    }
}
