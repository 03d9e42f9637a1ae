using Engine.Core;
using Engine.Diagnostics;

namespace DroxAds;

/// <summary>
/// Points the native-ads module's log outputs at the console log, once the module may run. Each
/// output goes through its own area of the one log, so a sink can tell the helper's, the module's
/// and the file log's lines apart; the texts arrive as their callers wrote them.
/// </summary>
public sealed class LogManager : BaseSpace.Singleton<LogManager>
{
    private readonly LogCategory _http = new(nameof(HttpHelper));
    private readonly LogCategory _module = new(nameof(OrbaltLog));
    private readonly LogCategory _file = new(nameof(CustomLog));

    public override void Init()
    {
        var http = HttpHelper.Instance;
        (http.httpLog, http.httpLogWarning, http.httpLogError) = (_http.Log, _http.LogWarning, _http.LogError);
        (OrbaltLog.orbaltLog, OrbaltLog.orbaltLogWaring, OrbaltLog.orbaltLogError) = (_module.Log, _module.LogWarning, _module.LogError);
        CustomLog.path = Application.persistentDataPath;
        (CustomLog.customLog, CustomLog.customLogWaring, CustomLog.customLogError) = (_file.Log, _file.LogWarning, _file.LogError);
    }
}
