using Engine.Diagnostics;

namespace DroxAds;

/// <summary>Points the native-ads module's log hooks at the console log, once the module may run.</summary>
public sealed class LogManager
{
    public static LogManager Instance { get; } = new();

    private LogManager() { }

    public void Init()
    {
        var http = HttpHelper.Instance;
        http.httpLog = Debug.Log;
        http.httpLogWarning = Debug.LogWarning;
        http.httpLogError = Debug.LogError;
    }
}
