using Engine.Timing;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// A vertical list panel that carries the points centre: its refresh also redraws the box-progress
/// strip, and its go-to-shop button opens the shop layout.
/// </summary>
public abstract class PointsCentreListPanel : BaseShowPanel
{
    public Button? closeButton;
    public Button? mainLayoutGotoShopButton;

    protected override void Start()
    {
        base.Start();
        mainLayoutGotoShopButton?.onClick.AddListener(() => PanelLayoutController?.ShowShopLayout());
        refreshButton?.onClick.AddListener(() =>
        {
            ManualRefresh();
            RefreshNetProfitProgress();
        });
        closeButton?.onClick.AddListener(CloseUIItem);
    }

    /// <summary>Redraws the first box-progress strip in the loaded scenes, when there is one.</summary>
    public void RefreshNetProfitProgress() => FindObjectOfType<NetProfit_MainProgress>()?.RefreshUserBoxInfo().Forget();
}
