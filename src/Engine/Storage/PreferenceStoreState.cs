using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Storage;

/// <summary>
/// The preference entries of one data folder, loaded on first use. A change is written at the end
/// of the frame it was made in (several changes of one frame in one write), so a run that is killed
/// keeps what it had set; a write that fails is logged and tried again with the next change or on quit.
/// </summary>
internal sealed class PreferenceStoreState(string path)
{
    public const string FileName = "preferences.json";

    private readonly object _gate = new();
    private Dictionary<string, JsonValue>? _values;
    private bool _changed;

    public string Path => path;

    private Dictionary<string, JsonValue> Values => _values ??= Load();

    public T Get<T>(string key, T fallback)
    {
        lock (_gate)
            return Values.TryGetValue(key, out var value) && value.TryGetValue<T>(out var typed) && KindMatches<T>(value) ? typed : fallback;
    }

    public void Set<T>(string key, T value)
    {
        lock (_gate)
        {
            Values[key] = JsonValue.Create(value)!;
            _changed = true;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate) return Values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _changed |= Values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            Values.Clear();
            _changed = true;
        }
    }

    /// <summary>Writes the entries when something changed since the last write; the world calls it at the end of each frame.</summary>
    public void SaveChanges()
    {
        if (!Volatile.Read(ref _changed)) return;
        Save();
    }

    public void Save()
    {
        lock (_gate)
        {
            if (_values == null) return;
            // Cleared before the write: a failed write is not repeated every frame, only with the next change.
            _changed = false;
            var root = new JsonObject();
            foreach (var (key, value) in _values) root[key] = value.DeepClone();
            try { AtomicFile.WriteAllText(path, root.ToJsonString()); }
            catch (Exception e) when (AtomicFile.IsFileFailure(e))
            {
                Debug.LogError($"preferences could not be saved to {path}: {e.Message}; they are kept and written with the next change");
            }
        }
    }

    private Dictionary<string, JsonValue> Load()
    {
        var values = new Dictionary<string, JsonValue>(StringComparer.Ordinal);
        if (!File.Exists(path)) return values;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"preferences file {path} could not be read ({e.Message}); starting with no preferences");
            return values;
        }
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not a JSON object");
            foreach (var (key, node) in root)
                if (node is JsonValue value) values[key] = (JsonValue)value.DeepClone();
            return values;
        }
        // A key written twice surfaces as an argument error once the object is walked.
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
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
