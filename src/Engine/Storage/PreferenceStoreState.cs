using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>The preference entries of one data folder, loaded on first use and saved on request.</summary>
internal sealed class PreferenceStoreState(string path)
{
    public const string FileName = "preferences.json";

    private readonly object _gate = new();
    private Dictionary<string, JsonValue>? _values;

    public string Path => path;

    private Dictionary<string, JsonValue> Values => _values ??= Load();

    public T Get<T>(string key, T fallback)
    {
        lock (_gate)
            return Values.TryGetValue(key, out var value) && value.TryGetValue<T>(out var typed) && KindMatches<T>(value) ? typed : fallback;
    }

    public void Set<T>(string key, T value)
    {
        lock (_gate) Values[key] = JsonValue.Create(value)!;
    }

    public bool HasKey(string key)
    {
        lock (_gate) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) Values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate) Values.Clear();
    }

    public void Save()
    {
        lock (_gate)
        {
            if (_values == null) return;
            var root = new JsonObject();
            foreach (var (key, value) in _values) root[key] = value.DeepClone();
            try { AtomicFile.WriteAllText(path, root.ToJsonString()); }
            catch (Exception e) { Debug.LogError($"preferences could not be saved to {path}: {e.Message}"); }
        }
    }

    private Dictionary<string, JsonValue> Load()
    {
        var values = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new JsonException("not a JSON object");
            foreach (var (key, node) in root)
                if (node is JsonValue value) values[key] = (JsonValue)value.DeepClone();
            return values;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            var aside = AtomicFile.KeepAside(path);
            Debug.LogError($"preferences file {path} is unreadable ({e.Message}); {aside}, starting with no preferences");
            return values;
        }
    }

    // An int entry must not read back as a string and vice versa, as on the phone's store.
    private static bool KindMatches<T>(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.String => typeof(T) == typeof(string),
        JsonValueKind.Number => typeof(T) != typeof(string),
        _ => false,
    };
}
