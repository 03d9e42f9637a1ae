using Engine.Core;

/// <summary>
/// The module's debug log. Its three outputs stay unset (and the text is dropped) until the log
/// wiring points them somewhere.
/// </summary>
public static class OrbaltLog
{
    private sealed class Outputs
    {
        public Action<string>? log;
        public Action<string>? warning;
        public Action<string>? error;
    }

    private static readonly WorldSlot<Outputs> Current = new(static () => new());

    public static Action<string>? orbaltLog
    {
        get => Current.Value.log;
        set => Current.Value.log = value;
    }

    public static Action<string>? orbaltLogWaring
    {
        get => Current.Value.warning;
        set => Current.Value.warning = value;
    }

    public static Action<string>? orbaltLogError
    {
        get => Current.Value.error;
        set => Current.Value.error = value;
    }

    public static void Log(string content) => orbaltLog?.Invoke("OrbaltLog:" + content);

    public static void LogWaring(string content) => orbaltLogWaring?.Invoke("OrbaltLogWaring:" + content);

    public static void LogError(string content) => orbaltLogError?.Invoke("OrbaltLogError:" + content);
}
