/*
 * Keeps the remote-configuration values in step with a JSON file on disk. The constructor copies
 * the shipped file if needed, loads it once and then starts the watcher. File events only restart
 * a timer; when it runs out, Reload reads the text, parses it and swaps in a new snapshot under
 * the lock. Changed follows after the lock is released. GameAnalyticsService reads Current and
 * listens to Changed.
 */
using System.Text.Json;
using Engine.Diagnostics;

namespace Platform.Sdk;

/// <summary>What the remote-configuration service answers: values by key, and the A/B test the device is in.</summary>
public sealed record RemoteConfigSnapshot(IReadOnlyDictionary<string, string> Values, string AbTestId, string AbVariantId)
{
    public static readonly RemoteConfigSnapshot Empty = new(new Dictionary<string, string>(), "", "");
}

/// <summary>
/// Remote configuration as a file a developer edits while the game runs: remote-config.json in the
/// data folder, copied from content/ on the first run. Edits are picked up once the file has been
/// quiet for a moment; an unreadable edit is logged and the last good values stay.
/// </summary>
internal sealed class RemoteConfigFile : IDisposable
{
    public const string FileName = "remote-config.json";
    private const int QuietMilliseconds = 150;

    /// <summary>
    /// Guards _current and _lastText, which timer threads write while other threads read Current.
    /// </summary>
    private readonly object _gate = new();
    private readonly FileSystemWatcher? _watcher;
    private readonly Timer _settle;
    private RemoteConfigSnapshot _current = RemoteConfigSnapshot.Empty;
    /// <summary>
    /// Text of the last parse attempt, good or bad; null until the first load, so that even an
    /// empty text counts as new then.
    /// </summary>
    private string? _lastText;

    public RemoteConfigFile(string dataFolder, string contentFolder)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        // Created idle: it fires only after SettleThenReload sets a due time. It must exist before
        // the first Reload, which uses it when the file cannot be read.
        _settle = new Timer(_ => Reload());
        CopyOnFirstRun(Path.Combine(contentFolder, FileName));
        // Runs on the constructing thread before anyone can subscribe to Changed, so the first
        // values are seen only through Current.
        Reload();
        try
        {
            _watcher = new FileSystemWatcher(dataFolder, FileName)
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
            };
            _watcher.Changed += (_, _) => SettleThenReload();
            _watcher.Created += (_, _) => SettleThenReload();
            // Covers editors that save by writing a temporary file and renaming it over this one.
            _watcher.Renamed += (_, _) => SettleThenReload();
            _watcher.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or ArgumentException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"remote configuration: {FilePath} is not watched, edits need a restart: {e.Message}");
        }
    }

    public string FilePath { get; }

    public RemoteConfigSnapshot Current
    {
        get { lock (_gate) return _current; }
    }

    /// <summary>Raised on a worker thread when an edit changed the values.</summary>
    public event Action? Changed;

    public void Dispose()
    {
        // The watcher goes first because its events restart the timer.
        _watcher?.Dispose();
        _settle.Dispose();
    }

    private void CopyOnFirstRun(string shipped)
    {
        // An existing file is left alone, so a developer's edits survive a restart.
        if (File.Exists(FilePath)) return;
        try
        {
            if (File.Exists(shipped)) File.Copy(shipped, FilePath);
            else Debug.LogWarning($"remote configuration: {shipped} is missing; no remote values");
        }
        catch (Exception e) when (Engine.Storage.AtomicFile.IsFileFailure(e))
        {
            Debug.LogError($"remote configuration: {shipped} could not be copied to {FilePath}: {e.Message}");
        }
    }

    /// <summary>
    /// Restarts the countdown and fires once: events at 0, 100 and 200 ms lead to one reload at
    /// about 350 ms.
    /// </summary>
    private void SettleThenReload() => _settle.Change(QuietMilliseconds, Timeout.Infinite);

    private void Reload()
    {
        string text;
        // A missing file reads as empty text, which becomes the empty snapshot rather than an
        // error.
        try { text = File.Exists(FilePath) ? File.ReadAllText(FilePath) : ""; }
        catch (IOException) { SettleThenReload(); return; } // still being written: look again shortly

        RemoteConfigSnapshot parsed;
        lock (_gate)
        {
            if (text == _lastText) return;
            // Stored before parsing, so an invalid text is logged once and not again for further
            // events on the same content.
            _lastText = text;
            try { parsed = text.Length == 0 ? RemoteConfigSnapshot.Empty : Parse(text); }
            catch (Exception e) when (e is JsonException or InvalidOperationException)
            {
                Debug.LogError($"remote configuration: {FilePath} is not valid, keeping the last values: {e.Message}");
                return;
            }
            // An edit to layout or comments alone changes the text but not the values, so Changed
            // is not raised.
            if (SameAs(_current, parsed)) return;
            _current = parsed;
        }
        // Outside the lock, so a slow handler does not block readers of Current.
        Changed?.Invoke();
    }

    /// <summary>
    /// Non-string values keep their raw JSON text: {"configs":{"a":"x","n":5,"b":true}} gives "x",
    /// "5" and "true". For a repeated key the last entry wins. A root or "configs" that is not an
    /// object throws InvalidOperationException, which Reload handles like broken JSON.
    /// </summary>
    private static RemoteConfigSnapshot Parse(string text)
    {
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var root = document.RootElement;
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (root.TryGetProperty("configs", out var configs))
            foreach (var entry in configs.EnumerateObject())
                values[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
        // The default element has kind Undefined, which Text turns into "".
        var test = root.TryGetProperty("abTest", out var ab) ? ab : default;
        return new RemoteConfigSnapshot(values, Text(test, "id"), Text(test, "variant"));
    }

    private static string Text(JsonElement parent, string name) =>
        parent.ValueKind == JsonValueKind.Object && parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : "";

    /// <summary>
    /// With equal counts, finding all of a's pairs in b is enough to prove the two maps equal.
    /// </summary>
    private static bool SameAs(RemoteConfigSnapshot a, RemoteConfigSnapshot b) =>
        a.AbTestId == b.AbTestId && a.AbVariantId == b.AbVariantId && a.Values.Count == b.Values.Count
        && a.Values.All(pair => b.Values.TryGetValue(pair.Key, out var other) && other == pair.Value);
}
