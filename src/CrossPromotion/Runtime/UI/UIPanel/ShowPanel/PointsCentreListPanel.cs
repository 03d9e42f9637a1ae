using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// A vertical list panel that carries the points centre: its go-to-shop button opens the shop layout.
/// </summary>
public abstract class PointsCentreListPanel : BaseShowPanel
{
    public Button? closeButton;
    public Button? mainLayoutGotoShopButton;

    protected override void Start()
    {
        base.Start();
        mainLayoutGotoShopButton?.onClick.AddListener(() => PanelLayoutController?.ShowShopLayout());
        refreshButton?.onClick.AddListener(ManualRefresh);
        closeButton?.onClick.AddListener(CloseUIItem);
    }
}
