namespace Engine.Diagnostics;

/// <summary>
/// One area's lines in the log: they go through <see cref="Debug"/> to the same sinks, unchanged,
/// carry the area's name, and can be switched off without silencing the rest.
/// </summary>
public sealed class LogCategory(string name)
{
    // Any thread may flip or read the switch.
    private volatile bool _enabled = true;

    public string Name { get; } = name;

    public bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public void Log(string message) => Debug.Write(LogLevel.Info, this, message);
    public void LogWarning(string message) => Debug.Write(LogLevel.Warning, this, message);
    public void LogError(string message) => Debug.Write(LogLevel.Error, this, message);
}
