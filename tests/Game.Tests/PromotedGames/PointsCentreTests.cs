/*
 * Walks both vertical promotion panels through their pages by pressing their buttons as a player
 * would, and reads the shared header along the way. The fixture boots the module on a headless
 * host against a local backend and opens the panel. Titles change within the press itself, so they
 * are read without a step, while closing takes a frame to show. xUnit builds a new instance, and
 * so a new fixture, for each panel name.
 */
using CrossPromotion.UI;
using Engine.UI;

using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.PromotedGames;

public sealed class PointsCentreTests : IDisposable
{
    private readonly PromotionFixture _promotion = new();

    public void Dispose() => _promotion.Dispose();

    [Theory]
    [InlineData(UIPanelName.ListAppPanel)]
    [InlineData(UIPanelName.SlideListAppPanel)]
    public void The_vertical_panels_open_on_the_game_list_under_a_header_with_the_players_points(UIPanelName name)
    {
        var panel = _promotion.Open<PointsCentreListPanel>(name);
        var header = panel.GetComponentInChildren<HeaderController>()!;
        var title = panel.transform.GetChild(0).Find("Header/HeaderText")!.GetComponent<Text>()!;
        // This wait runs frames at time scale zero, so it uses up no game time; the half second
        // after it is the time the panel gets before its texts are read.
        _promotion.WaitForNetwork(() => panel.PanelLayoutController != null, "the panel's first frame");
        _promotion.Host.StepSeconds(0.5f);

        Assert.Equal("More Games", title.text);
        Assert.Equal("100", header.integralText!.text);
        Assert.True(Layout(panel, "MainLayout").activeSelf);

        header.gotoButton!.onClick.Invoke();
        Assert.Equal("Game Store", title.text);
        header.gotoButton.onClick.Invoke();
        Assert.Equal("Personal Center", title.text);
        Assert.True(Layout(panel, "InfoLayout").activeSelf);
        Assert.NotNull(Layout(panel, "InfoLayout").GetComponent<NetProfit_ProfilePanel>());
        header.backButton!.onClick.Invoke();
        header.backButton.onClick.Invoke();
        Assert.Equal("More Games", title.text);

        panel.closeButton!.onClick.Invoke();
        _promotion.Host.Step();
        Assert.False(CpUIManager.Instance.IsPanelOpen(name));
    }

    private static Engine.Core.GameObject Layout(BaseShowPanel panel, string name) => panel.transform.GetChild(0).Find(name)!.gameObject;
}
