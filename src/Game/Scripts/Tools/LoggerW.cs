using Engine.Diagnostics;

/// <summary>A console logger with its own switch, so one area's lines can be silenced without the rest.</summary>
public sealed class LoggerW
{
    private static LoggerW? _instance;
    private static readonly object obj = new();

    // The switch is the category's, which any thread may flip or read.
    private readonly LogCategory category = new(nameof(LoggerW));

    private LoggerW() { }

    public static LoggerW INSTANCE
    {
        get
        {
            lock (obj) return _instance ??= new LoggerW();
        }
    }

    private bool open
    {
        get => category.Enabled;
        set => category.Enabled = value;
    }

    public void DebugLog(string message) => category.Log(message);

    public void OpenLogger() => open = true;
    public void CloseLogger() => open = false;

    public static void Log(string message) => INSTANCE.DebugLog(message);
    public static void Open() => INSTANCE.OpenLogger();
    public static void Close() => INSTANCE.CloseLogger();
}
