using Engine.Core;
using Engine.Resources;
using Engine.Storage;
using Engine.UI;
using CrossPromotion.Core;

namespace CrossPromotion.UI;

/// <summary>
/// The module's panel manager: opens panels from their templates, keeps the list of the open ones
/// and shows or hides the three entry widgets while the module may show. It comes from a template
/// that carries the canvas root and the widgets, and keeps itself across scene loads.
/// </summary>
public sealed class UIManager : CP_MonoSingleton<UIManager>
{
    public const string PanelPathPrefix = "Prefab/UIPanel/";
    public const string ListEntryIconButtonName = "ListEntryIconButton";
    public const string SlideListEntryButtonName = "SlideListEntryButton";
    public const string BannerListDisplayName = "BannerListDisplay";

    /// <summary>Parent of the panels opened inside the canvas.</summary>
    public RectTransform? mianCanvasRootRect;

    [RuntimeOnly] public Dictionary<UIPanelName, GameObject> LoadedPanels = [];

    /// <summary>Panels opened through <see cref="OpenPanel"/> and not yet closed.</summary>
    [RuntimeOnly] public List<GameObject> displayPanelList = [];

    [RuntimeOnly] public GameObject? listEntryIconButton;
    [RuntimeOnly] public GameObject? slideListEntryButton;
    [RuntimeOnly] public GameObject? bannerListDisplay;

    [RuntimeOnly] private readonly Dictionary<CrossPromotionShowType, bool> _pendingVisibility = [];

    public event Action? OnPanelSwitch;

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        LoadedPanels = [];
    }

    protected override void Start()
    {
        listEntryIconButton = transform.Find(ListEntryIconButtonName)?.gameObject;
        slideListEntryButton = transform.Find(SlideListEntryButtonName)?.gameObject;
        bannerListDisplay = transform.Find(BannerListDisplayName)?.gameObject;
    }

    /// <summary>
    /// A new copy of the panel's template, inside the canvas or at the scene root, listed as open.
    /// A missing template raises, as instantiating nothing would.
    /// </summary>
    public UIItem? OpenPanel(UIPanelName panel, bool isOutSideCanvas)
    {
        if (!LoadedPanels.TryGetValue(panel, out var template))
        {
            template = Resources.Load<GameObject>(PanelPathPrefix + panel)
                ?? throw new InvalidOperationException("no panel template \"" + PanelPathPrefix + panel + "\"");
            var first = Open(template, isOutSideCanvas);
            LoadedPanels[panel] = template;
            return first;
        }
        return Open(template, isOutSideCanvas);
    }

    public void PanelCloseToRemoveInList(GameObject panel) => displayPanelList.Remove(panel);

    /// <summary>
    /// Shows or hides one entry widget when the module may show. A request made while the core is
    /// still starting up is remembered and applied when it has finished, so the first runner start
    /// (which is what creates the core) still gets its entry.
    /// </summary>
    public void SetCPTypeVisibility(CrossPromotionShowType type, bool isVisible)
    {
        var core = CrossPromotionCore.Instance;
        if (!core.IsStartUpDone)
        {
            _pendingVisibility[type] = isVisible;
            return;
        }
        if (!core.CanShow) return;
        var widget = type switch
        {
            CrossPromotionShowType.FLOAT => listEntryIconButton,
            CrossPromotionShowType.SIDEBAR => slideListEntryButton,
            CrossPromotionShowType.BANNER => bannerListDisplay,
            _ => null,
        };
        if (widget.IsAlive()) widget.SetActive(isVisible);
    }

    /// <summary>
    /// At the end of the core's start-up: hides every entry widget when the module may not show;
    /// otherwise applies the requests that came in while it was starting.
    /// </summary>
    public void InitRefreshCPItemDisplay()
    {
        var pending = _pendingVisibility.ToArray();
        _pendingVisibility.Clear();
        if (CrossPromotionCore.Instance.CanShow)
        {
            foreach (var (type, visible) in pending) SetCPTypeVisibility(type, visible);
            return;
        }
        foreach (var widget in (GameObject?[])[listEntryIconButton, slideListEntryButton, bannerListDisplay])
            if (widget.IsAlive()) widget.SetActive(false);
    }

    /// <summary>Whether a live listed panel carries that name.</summary>
    public bool IsPanelOpen(UIPanelName panelName)
    {
        foreach (var panel in displayPanelList)
            if (panel.IsAlive() && panel.GetComponent<UIItem>() is { } item && item.panelName == panelName) return true;
        return false;
    }

    /// <summary>Whether a live listed panel has a name other than None and the one excluded.</summary>
    public bool HasOtherPanelOpen(UIPanelName excludePanelName)
    {
        foreach (var panel in displayPanelList)
        {
            if (!panel.IsAlive() || panel.GetComponent<UIItem>() is not { } item) continue;
            if (item.panelName != UIPanelName.None && item.panelName != excludePanelName) return true;
        }
        return false;
    }

    public void PanelSwitch(UIPanelName panel) => PanelSwitch(panel, out _);

    /// <summary>Closes every listed panel, then opens the one asked for inside the canvas.</summary>
    public void PanelSwitch(UIPanelName panel, out UIItem? targetPanel)
    {
        foreach (var open in displayPanelList)
            if (open.IsAlive()) Destroy(open);
        displayPanelList.Clear();
        OnPanelSwitch?.Invoke();
        targetPanel = OpenPanel(panel, false);
    }

    public void SaveGameData() => PreferenceStore.Save();

    public void InitUIManager() { }

    private UIItem? Open(GameObject template, bool isOutSideCanvas)
    {
        var panel = isOutSideCanvas || mianCanvasRootRect == null
            ? Instantiate(template)
            : Instantiate(template, mianCanvasRootRect);
        if (!panel.IsAlive()) return null;
        displayPanelList.Add(panel);
        return panel.GetComponent<UIItem>();
    }
}
