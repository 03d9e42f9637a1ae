using CrossPromotion.Archive;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Diagnostics;
using Engine.Timing;
using Platform.Device;

namespace CrossPromotion.Core;

/// <summary>
/// The root of the module. It starts the module up once (archive, start-up reply, login, points),
/// holds what the rest of the module reads, hands claimed rewards to the host, announces points
/// changes, watches promoted games for installs, runs deferred actions in its frame update and
/// opens the forced pop-up after a level report.
/// </summary>
public sealed partial class CrossPromotionCore : CP_MonoSingleton<CrossPromotionCore>, ICrossPromotionSession
{
    private UserData? _userData = new();
    private string _reportDomain = "";
    private HttpHandler? _levelReports;

    public string Uid { get; set; } = DeviceInfo.deviceUniqueIdentifier;
    public bool CanReport { get; set; }
    public bool CanShow { get; set; }
    public UserInfo UserInfo { get; set; } = new();
    public string PackageName => DeviceInfo.applicationIdentifier;
    public string ReportDomain => _reportDomain;

    /// <summary>Whether start-up has run to its end, or stopped for want of a start-up reply.</summary>
    public bool IsStartUpDone { get; private set; }

    /// <summary>The host's reward handlers; the reward panel invokes them with the claimed list.</summary>
    public Action<List<RewardItemConfig>>? OnGetReward;

    /// <summary>Raised with the new points balance.</summary>
    public event Action<int>? OnIntegralChange;

    /// <summary>
    /// The player's account and points. A fetch that failed (none) keeps the last known record, so the
    /// points never drop to nothing; a change of points, or a first record, raises the change event.
    /// </summary>
    public UserData? UserData
    {
        get => _userData;
        set
        {
            if (value == null) return;
            var previous = _userData;
            _userData = value;
            if (previous == null || previous.integral != value.integral) OnIntegralChange?.Invoke(value.integral);
        }
    }

    protected override void OnEnable()
    {
        StartPolling();
        _levelReports = HttpHandler.Instance;
        _levelReports.OnReportLevelSuccess -= OnReportLevelForForcePopup;
        _levelReports.OnReportLevelSuccess += OnReportLevelForForcePopup;
    }

    protected override void Start() => FrameTask.StartOnFrameLoop(StartUp);

    protected override void Update()
    {
        DrainMainThreadActions();
        LogMemoryWhenDue();
    }

    protected override void OnDisable()
    {
        StopPolling();
        if (_levelReports != null) _levelReports.OnReportLevelSuccess -= OnReportLevelForForcePopup;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ClearPollingData();
        Debug.Log("[CrossPromotion] 清理轮询数据完成");
        if (_levelReports != null) _levelReports.OnReportLevelSuccess -= OnReportLevelForForcePopup;
    }

    private async Task StartUp()
    {
        Uid = DeviceInfo.deviceUniqueIdentifier;
        LoadArchive();

        var handler = HttpHandler.Instance;
        var reply = await handler.GetReportDomain();
        if (reply == null)
        {
            Debug.LogError("[CrossPromotion] 获取区域信息失败，跨推模块保持关闭");
            IsStartUpDone = true;
            return;
        }

        UseApiHost(reply.apiHost);
        CanReport = reply.areaStatus == (int)AreaStatus.OpenAndReport;
        var ownEntry = reply.appInfoList.Find(app => app.pkgName == PackageName);
        CanShow = ownEntry != null && !ownEntry.appStatus && reply.areaStatus != (int)AreaStatus.Close;

        await handler.Login();
        UserData = await handler.GetUserInfo();
        IsStartUpDone = true;
        UIManager.Instance.InitRefreshCPItemDisplay();
    }

    private void LoadArchive()
    {
        try
        {
            var archive = ArchiveManager.Instance;
            archive.Init();
            UserInfo = archive.LoadUserInfo();
        }
        catch (Exception)
        {
            // The profile stays as it was; the module works without it until the form fills it.
        }
    }

    /// <summary>
    /// The start-up reply may move every later call, the login token and the contact profile with it,
    /// to another host. Only an https address, or one on the configured origin, is taken; anything
    /// else leaves the configured base address in use.
    /// </summary>
    private void UseApiHost(string? apiHost)
    {
        var http = HttpManager.Instance;
        if (string.IsNullOrWhiteSpace(apiHost))
        {
            http.SetRuntimeBaseUrl(null);
            return;
        }
        if (!IsTrustedApiHost(apiHost, http.Config.BaseUrl))
        {
            Debug.LogWarning("[CrossPromotion] the start-up reply names an API host that is neither https nor the configured origin; "
                + "keeping the configured base address");
            http.SetRuntimeBaseUrl(null);
            return;
        }
        _reportDomain = apiHost;
        http.SetRuntimeBaseUrl(apiHost);
    }

    internal static bool IsTrustedApiHost(string apiHost, string configuredBaseUrl)
    {
        if (!Uri.TryCreate(apiHost.Trim(), UriKind.Absolute, out var host)) return false;
        if (host.Scheme == Uri.UriSchemeHttps) return true;
        return Uri.TryCreate(configuredBaseUrl, UriKind.Absolute, out var configured)
            && Uri.Compare(host, configured, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
    }

    /// <summary>Queues an action for the next frame update; a none action is ignored.</summary>
    public void EnqueueMainThreadAction(Action? action)
    {
        if (action != null) _mainThreadActions.Enqueue(action);
    }

    // Actions queued while draining run in the same frame; a failing one ends this frame's draining.
    private void DrainMainThreadActions()
    {
        while (_mainThreadActions.TryDequeue(out var action)) action();
    }
}
