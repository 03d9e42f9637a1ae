using System.Collections;
using System.Globalization;
using CrossPromotion.Utils;
using Engine.Diagnostics;
using Engine.Timing;

namespace CrossPromotion.Core;

public sealed partial class CrossPromotionCore
{
    public const float POLLING_INTERVAL = 1.0f;
    public const float POLLING_TIMEOUT = 300.0f;

    private Coroutine? _pollingRoutine;
    private readonly Queue<Action> _mainThreadActions = new();
    private readonly HashSet<string> _targetGamePackages = [];
    private readonly Dictionary<string, bool> _gameInstallStatus = [];
    private readonly Dictionary<string, Action<bool>> _gameInstallCallbacks = [];
    private readonly Dictionary<string, float> _gamePollingStartTime = [];
    private readonly Dictionary<string, bool> _lastCallbackStatus = [];

    /// <summary>
    /// Starts, or renews for another five minutes, the watch of a package: its callback hears the
    /// state at once, then whenever it changes, until the game is found installed or the watch times out.
    /// </summary>
    public void AddFindTargetGameInstallStatusTask(string? gamePkgName, Action<bool>? onGameInstallStatusChanged)
    {
        if (string.IsNullOrEmpty(gamePkgName))
        {
            Debug.LogWarning("[CrossPromotion] 添加轮询任务失败: 游戏包名为空");
            return;
        }
        _gamePollingStartTime[gamePkgName] = Time.realtimeSinceStartup;
        if (onGameInstallStatusChanged != null) _gameInstallCallbacks[gamePkgName] = onGameInstallStatusChanged;
        if (!_targetGamePackages.Add(gamePkgName))
            Debug.Log("[CrossPromotion] 游戏包名 " + gamePkgName + " 已在轮询列表中，刷新轮询时间");
        else
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "[CrossPromotion] 添加游戏包名 {0} 到轮询列表, 当前轮询列表数量: {1}", gamePkgName, _targetGamePackages.Count));
        EnqueueMainThreadAction(() => CheckGameInstallStatusWithCallback(gamePkgName));
    }

    public void RemoveFindTargetGameInstallStatusTask(string gamePkgName)
    {
        if (!_targetGamePackages.Remove(gamePkgName)) return;
        _gameInstallStatus.Remove(gamePkgName);
        _gameInstallCallbacks.Remove(gamePkgName);
        _gamePollingStartTime.Remove(gamePkgName);
        _lastCallbackStatus.Remove(gamePkgName);
        Debug.Log("[CrossPromotion] 从轮询列表移除游戏包名 " + gamePkgName);
    }

    /// <summary>A polling pass's check: the callback hears only a change.</summary>
    public bool CheckGameInstallStatus(string packageName) => Check(packageName, forced: false);

    /// <summary>The first check after a watch starts: the callback hears the state whatever it is.</summary>
    public bool CheckGameInstallStatusWithCallback(string packageName) => Check(packageName, forced: true);

    public void TriggerInstallStatusCallback(string packageName, bool installed) => Deliver(packageName, installed, tested: true);

    public void TriggerInstallStatusCallbackDirect(string packageName, bool installed) => Deliver(packageName, installed, tested: false);

    public void ClearPollingData()
    {
        _targetGamePackages.Clear();
        _gameInstallStatus.Clear();
        _gameInstallCallbacks.Clear();
        _gamePollingStartTime.Clear();
        _lastCallbackStatus.Clear();
    }

    private bool Check(string packageName, bool forced)
    {
        try
        {
            var installed = AndroidUtils.QueryPackage(packageName);
            var before = _gameInstallStatus.GetValueOrDefault(packageName);
            _gameInstallStatus[packageName] = installed;
            if (forced) TriggerInstallStatusCallbackDirect(packageName, installed);
            else if (installed != before) TriggerInstallStatusCallback(packageName, installed);
            if (installed)
            {
                RemoveFindTargetGameInstallStatusTask(packageName);
                Debug.Log("[CrossPromotion] 检测到游戏 " + packageName + " 已安装，移除轮询任务");
            }
            return installed;
        }
        catch (Exception e)
        {
            Debug.LogError("[CrossPromotion] 检查游戏 " + packageName + " 安装状态时发生错误: " + e.Message);
            return false;
        }
    }

    private void Deliver(string packageName, bool installed, bool tested)
    {
        if (!_gameInstallCallbacks.TryGetValue(packageName, out var callback)) return;
        if (tested && _lastCallbackStatus.TryGetValue(packageName, out var last) && last == installed) return;
        try
        {
            callback(installed);
            _lastCallbackStatus[packageName] = installed;
            Debug.Log("[CrossPromotion] " + (tested ? "轮询" : "点击") + "触发游戏 " + packageName + " 安装状态回调: " + (installed ? "已安装" : "未安装"));
        }
        catch (Exception e)
        {
            Debug.LogError("[CrossPromotion] 调用游戏 " + packageName + " 安装回调时发生错误: " + e.Message);
        }
    }

    private void StartPolling() => _pollingRoutine = StartCoroutine(Poll(POLLING_INTERVAL));

    private void StopPolling()
    {
        if (_pollingRoutine != null) StopCoroutine(_pollingRoutine);
        _pollingRoutine = null;
    }

    private IEnumerator Poll(float interval)
    {
        var due = new List<string>();
        var wait = new WaitForSeconds(interval);   // one for every round: the watch runs all game long
        while (true)
        {
            yield return wait;
            var now = Time.realtimeSinceStartup;
            due.Clear();
            foreach (var package in _targetGamePackages)
                if (now - _gamePollingStartTime.GetValueOrDefault(package, now) > POLLING_TIMEOUT) due.Add(package);
            foreach (var package in due)
            {
                Debug.Log("[CrossPromotion] 游戏包名 " + package + " 轮询超时，移除轮询任务");
                RemoveFindTargetGameInstallStatusTask(package);
            }
            foreach (var package in _targetGamePackages)
            {
                var watched = package;
                EnqueueMainThreadAction(() => CheckGameInstallStatus(watched));
            }
        }
    }
}
