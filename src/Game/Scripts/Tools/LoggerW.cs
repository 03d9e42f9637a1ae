using Engine.Core;
using Engine.Diagnostics;

/// <summary>A console logger with its own switch, so one area's lines can be silenced without the rest.</summary>
public sealed class LoggerW
{
    private static readonly WorldSlot<LoggerW> _instance = new(static () => new LoggerW());

    // The switch is the category's, which any thread may flip or read.
    private readonly LogCategory _category = new(nameof(LoggerW));

    private LoggerW() { }

    public static LoggerW INSTANCE => _instance.Value;

    private bool open
    {
        get => _category.Enabled;
        set => _category.Enabled = value;
    }

    public void DebugLog(string message) => _category.Log(message);

    public void OpenLogger() => open = true;
    public void CloseLogger() => open = false;

    public static void Log(string message) => INSTANCE.DebugLog(message);
    public static void Open() => INSTANCE.OpenLogger();
    public static void Close() => INSTANCE.CloseLogger();
}
