/// <summary>The module's panels; a panel's template is the resource "Prefab/UIPanel/" followed by the member name.</summary>
public enum UIPanelName
{
    None = 0,
    ListAppPanel = 1,
    ListAppHorizontalPanel = 2,
    SlideListAppPanel = 3,
    SlideListAppHorizontalPanel = 4,
    BannerListAppPanel = 5,
    BannerListAppHorizontalPanel = 6,
    GetRewardPanel = 7,
    NetProfitMessagePanel = 8,
    ForcePopUpPanel = 9,
}
