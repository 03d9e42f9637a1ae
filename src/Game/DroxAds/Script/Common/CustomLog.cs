using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using InternelSDK;

/// <summary>
/// An append-only file log, "/TestLog" under <see cref="path"/>, that also hands each message to a
/// settable output. Any thread may write: the lock keeps lines whole inside the file. The three
/// levels write the same file line; only the output's prefix tells them apart. A line the file
/// cannot take is logged to the console and the output still gets it.
/// </summary>
public static class CustomLog
{
    private sealed class Outputs
    {
        public string? path;
        public Action<string>? log;
        public Action<string>? warning;
        public Action<string>? error;
        public Func<DateTime> clock = static () => DateTime.Now;
    }

    private static readonly WorldSlot<Outputs> Current = new(static () => new());
    private static readonly object lockObject = new();

    public static string? path
    {
        get => Current.Value.path;
        set => Current.Value.path = value;
    }

    public static Action<string>? customLog
    {
        get => Current.Value.log;
        set => Current.Value.log = value;
    }

    public static Action<string>? customLogWaring
    {
        get => Current.Value.warning;
        set => Current.Value.warning = value;
    }

    public static Action<string>? customLogError
    {
        get => Current.Value.error;
        set => Current.Value.error = value;
    }

    /// <summary>The local clock; tests pin it.</summary>
    internal static Func<DateTime> clock
    {
        get => Current.Value.clock;
        set => Current.Value.clock = value;
    }

    public static void Log(string content) => Write(content, customLog, "CustomLog:");

    public static void LogWaring(string content) => Write(content, customLogWaring, "customLogWaring:");

    public static void LogError(string content) => Write(content, customLogError, "customLogError:");

    public static void RegisterLogD(Action<string> log) => customLog = log;

    public static void RegisterLogWaring(Action<string> log) => customLogWaring = log;

    public static void RegisterLogError(Action<string> log) => customLogError = log;

    private static void Write(string content, Action<string>? output, string prefix)
    {
        // Read before the lock, so under contention lines need not be in time order.
        var now = clock();
        // Until the log wiring sets the folder there is nowhere to write; "/TestLog" alone would be
        // the root of the file system. The output still gets the message.
        var folder = path;
        if (folder != null)
        {
            // Invariant culture: the separators are "-", ":" and "." whatever the device's locale.
            var line = now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + "     " + content;
            // A log must not stop what it logs: a full disk or a missing folder costs the line in the file, not the caller.
            try
            {
                lock (lockObject) FileTool.Instance.WriteText(folder + "/TestLog", line);
            }
            catch (Exception e) when (AtomicFile.IsFileFailure(e))
            {
                Debug.LogError($"file log: {folder}/TestLog could not be written ({e.Message}); the message goes on without it");
            }
        }
        output?.Invoke(prefix + content);
    }
}
