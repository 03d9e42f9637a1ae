using Engine.Core;
using Engine.Diagnostics;

namespace DroxAds;

/// <summary>Points the native-ads module's log outputs at the console log, once the module may run.</summary>
public sealed class LogManager : BaseSpace.Singleton<LogManager>
{
    public override void Init()
    {
        var http = HttpHelper.Instance;
        http.httpLog = Debug.Log;
        http.httpLogWarning = Debug.LogWarning;
        http.httpLogError = Debug.LogError;
        OrbaltLog.orbaltLog = Debug.Log;
        OrbaltLog.orbaltLogWaring = Debug.LogWarning;
        OrbaltLog.orbaltLogError = Debug.LogError;
        CustomLog.path = Application.persistentDataPath;
        CustomLog.customLog = Debug.Log;
        CustomLog.customLogWaring = Debug.LogWarning;
        CustomLog.customLogError = Debug.LogError;
    }
}
