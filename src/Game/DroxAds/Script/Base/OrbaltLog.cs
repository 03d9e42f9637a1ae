/// <summary>
/// The module's debug log. Its three outputs stay unset (and the text is dropped) until the log
/// wiring points them somewhere.
/// </summary>
public static class OrbaltLog
{
    public static Action<string>? orbaltLog;
    public static Action<string>? orbaltLogWaring;
    public static Action<string>? orbaltLogError;

    public static void Log(string content) => orbaltLog?.Invoke("OrbaltLog:" + content);

    public static void LogWaring(string content) => orbaltLogWaring?.Invoke("OrbaltLogWaring:" + content);

    public static void LogError(string content) => orbaltLogError?.Invoke("OrbaltLogError:" + content);
}
