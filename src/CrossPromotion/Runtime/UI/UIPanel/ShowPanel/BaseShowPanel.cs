using System.Globalization;
using CrossPromotion.Network;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// A panel listing the games the backend promotes for its list style, one cell each. It fetches
/// the list whenever it is enabled, again each time its one-minute countdown runs out, and when the
/// player presses its refresh button.
/// </summary>
public abstract partial class BaseShowPanel : UIItem, ICrossPromotional
{
    public const float DefaultRefreshDuration = 60.0f;

    public Transform? appGenerateRoot;
    public GameObject? appGameItemPrefab;
    public Button? refreshButton;

    /// <summary>The cells this panel made, in the order made.</summary>
    [RuntimeOnly] public List<GameObject> AppGameItems = [];

    public bool enableDebugLog = true;
    public bool showTimerInUI;
    public Text? timerDisplayText;

    /// <summary>Counts list loads, so that only the latest one's games become cells.</summary>
    [RuntimeOnly] private int _listLoad;

    /// <summary>The points-centre layouts on this panel's own object, when it has them.</summary>
    [RuntimeOnly] public PanelLayoutController? PanelLayoutController;

    protected override void OnEnable()
    {
        StartRefreshTimer(DefaultRefreshDuration);
        RefreshAppGameItem();
        Log($"Panel启用 - 开始刷新计时器，时长: {DefaultRefreshDuration}秒");
    }

    /// <summary>Finds the panel's layouts and opens the main one.</summary>
    protected override void Start()
    {
        PanelLayoutController = GetComponent<PanelLayoutController>();
        if (PanelLayoutController == null)
        {
            Log("no points-centre layout controller on this panel; its layout buttons do nothing", LogLevel.Error);
            return;
        }
        PanelLayoutController.ShowMainLayout();
    }

    protected override void OnDisable()
    {
        StopRefreshTimer();
        Log("Panel禁用 - 停止刷新计时器");
    }

    protected override void OnDestroy() => StopRefreshTimer();

    /// <summary>Clears the cells and builds them again from a new fetch; returns at once.</summary>
    public virtual void RefreshAppGameItem()
    {
        Log("开始刷新游戏列表...");
        if (AppGameItems.Count > 0)
        {
            Log($"清理现有游戏项，数量: {AppGameItems.Count}");
            foreach (var cell in AppGameItems)
                if (cell.IsAlive()) Destroy(cell);
            AppGameItems.Clear();
        }
        GenerateAppGameItem().Forget();
    }

    /// <summary>Fetches the list of this panel's style and makes one cell per game, in the server's order.</summary>
    public virtual async Task GenerateAppGameItem()
    {
        var load = ++_listLoad;
        Log("开始获取游戏列表数据...");
        var style = ListStyle(panelName);
        try
        {
            var games = await HttpHandler.Instance.GetCurrentDisplayAppList(style);
            // The panel closed, or a later load began while this one was on the wire, whose cells are the ones to keep.
            if (!this.IsAlive() || load != _listLoad)
            {
                Log("the panel closed or a newer list load began; this load's games are dropped");
                return;
            }
            if (games == null || games.Count == 0)
            {
                Log("未获取到游戏数据或数据为空", LogLevel.Warning);
                return;
            }
            Log($"成功获取游戏数据，数量: {games.Count}");
            foreach (var game in games)
            {
                var cell = Instantiate(appGameItemPrefab!, appGenerateRoot);
                var item = cell.GetComponent<GameItem>()
                    ?? throw new InvalidOperationException("the cell template carries no GameItem");
                item.InitDisplayItem(game, style);
                AppGameItems.Add(cell);
            }
            Log($"游戏列表生成完成，总数: {AppGameItems.Count}");
        }
        catch (Exception e)
        {
            Log("生成游戏列表时发生错误: " + e.Message, LogLevel.Error);
        }
    }

    /// <summary>The list a panel asks for: the floating lists, the side lists, and the banner list for anything else.</summary>
    public static CrossPromotionShowType ListStyle(UIPanelName panelName) => panelName switch
    {
        UIPanelName.ListAppPanel or UIPanelName.ListAppHorizontalPanel => CrossPromotionShowType.FLOAT,
        UIPanelName.SlideListAppPanel or UIPanelName.SlideListAppHorizontalPanel => CrossPromotionShowType.SIDEBAR,
        _ => CrossPromotionShowType.BANNER,
    };

    /// <summary>The refresh button's handler.</summary>
    protected void ManualRefresh()
    {
        Log("手动刷新触发");
        RefreshAppGameItem();
        ResetRefreshTimer();
    }

    /// <summary>Writes "[panel] time - message" while the panel's log is on.</summary>
    protected void Log(string message, LogLevel level = LogLevel.Info)
    {
        if (!enableDebugLog) return;
        var line = string.Format(CultureInfo.InvariantCulture, "[{0}] {1:HH:mm:ss} - {2}", GetType().Name, DateTime.Now, message);
        switch (level)
        {
            case LogLevel.Error: Debug.LogError(line); break;
            case LogLevel.Warning: Debug.LogWarning(line); break;
            default: Debug.Log(line); break;
        }
    }
}
