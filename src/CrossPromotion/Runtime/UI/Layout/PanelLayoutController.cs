using Engine.Core;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// Switches a points-centre panel between its three layouts (the game list, the shop and the
/// player's profile), titles the header after the one shown and announces each switch.
/// </summary>
public sealed class PanelLayoutController : Behaviour
{
    public enum LayoutType { Main = 0, Shop = 1, Info = 2 }

    public const string MainLayoutHeader = "More Games";
    public const string ShopLayoutHeader = "Game Store";
    public const string InfoLayoutHeader = "Personal Center";

    [RuntimeOnly] private Text? _layoutHeader;
    [RuntimeOnly] private GameObject? _mainLayout;
    [RuntimeOnly] private GameObject? _shopLayout;
    [RuntimeOnly] private GameObject? _infoLayout;

    /// <summary>Raised after each switch with the layout now shown.</summary>
    public event Action<LayoutType>? OnLayoutSwitch;

    protected override void Awake()
    {
        if (transform.childCount == 0) return;
        var frame = transform.GetChild(0);
        _layoutHeader = frame.Find("Header/HeaderText")?.GetComponent<Text>();
        _mainLayout = frame.Find("MainLayout")?.gameObject;
        _shopLayout = frame.Find("ShopLayout")?.gameObject;
        _infoLayout = frame.Find("InfoLayout")?.gameObject;
    }

    public void ShowMainLayout() => Show(LayoutType.Main);

    public void ShowShopLayout() => Show(LayoutType.Shop);

    public void ShowInfoLayout() => Show(LayoutType.Info);

    private void Show(LayoutType layout)
    {
        if (!_mainLayout.IsAlive() || !_shopLayout.IsAlive() || !_infoLayout.IsAlive()) return;
        _mainLayout!.SetActive(layout == LayoutType.Main);
        _shopLayout!.SetActive(layout == LayoutType.Shop);
        _infoLayout!.SetActive(layout == LayoutType.Info);
        if (_layoutHeader.IsAlive())
            _layoutHeader!.text = layout switch
            {
                LayoutType.Shop => ShopLayoutHeader,
                LayoutType.Info => InfoLayoutHeader,
                _ => MainLayoutHeader,
            };
        OnLayoutSwitch?.Invoke(layout);
    }
}
