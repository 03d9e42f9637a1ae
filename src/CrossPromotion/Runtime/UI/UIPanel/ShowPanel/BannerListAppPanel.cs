namespace CrossPromotion.UI;

/// <summary>The banner list, placed where it is shown rather than opened; it has no points-centre layouts.</summary>
public sealed class BannerListAppPanel : BaseShowPanel
{
    protected override void Start() => refreshButton?.onClick.AddListener(ManualRefresh);
}
