namespace Engine.Diagnostics;

public enum LogLevel { Info, Warning, Error }

/// <summary>Receives every log line that passes the switches, with its area when it has one.</summary>
public interface ILogSink
{
    void Write(LogLevel level, LogCategory? category, string message);
}

/// <summary>
/// The one log: plain lines here, an area's lines through its <see cref="LogCategory"/>. Sinks are
/// global so that stand-in threads can log without a world.
/// </summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = [new ConsoleLogSink()];

    /// <summary>Off switches every sink; release builds of the boot scene turn it off.</summary>
    public static bool logEnabled { get; set; } = true;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = Array.FindAll(_sinks, s => !ReferenceEquals(s, sink));
    }

    /// <summary>Replaces every sink, for example to silence the console in a benchmark.</summary>
    public static void SetSinks(params ILogSink[] sinks)
    {
        lock (Gate) _sinks = sinks;
    }

    public static void Log(object? message) => Write(LogLevel.Info, null, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, null, message);
    public static void LogError(object? message) => Write(LogLevel.Error, null, message);
    public static void LogException(Exception exception) => Write(LogLevel.Error, null, exception.ToString());

    internal static void Write(LogLevel level, LogCategory? category, object? message)
    {
        if (!logEnabled || category is { Enabled: false }) return;
        var text = message?.ToString() ?? "Null";
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try { sink.Write(level, category, text); }
            catch { /* a broken sink must not take the game down with it */ }
        }
    }
}

/// <summary>The console: the text as it was logged, whatever its area.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, LogCategory? category, string message)
    {
        var writer = level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine(level switch
        {
            LogLevel.Warning => "[warning] " + message,
            LogLevel.Error => "[error] " + message,
            _ => message,
        });
    }
}

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string? Category, string Message)> _lines = [];

    public void Write(LogLevel level, LogCategory? category, string message)
    {
        lock (_lines) _lines.Add((level, category?.Name, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ConvertAll(l => (l.Level, l.Message)); }
    }

    /// <summary>The messages logged under the named area, in order.</summary>
    public IReadOnlyList<string> LinesOf(string category)
    {
        lock (_lines) return _lines.FindAll(l => l.Category == category).ConvertAll(l => l.Message);
    }

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
