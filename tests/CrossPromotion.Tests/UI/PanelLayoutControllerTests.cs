/*
 * Checks that PanelLayoutController shows one of three layouts, sets the header title and raises
 * OnLayoutSwitch, and what it does when part of the panel is missing. TestUi.PointsCentre builds
 * the panel, with the layouts and the header inside the root's first child. The tests subscribe
 * before they switch, so the announced list holds every event.
 */
using CrossPromotion.Tests.Support;
using CrossPromotion.UI;
using Engine.Core;
using Engine.UI;
using static CrossPromotion.UI.PanelLayoutController;

namespace CrossPromotion.Tests.UI;

public sealed class PanelLayoutControllerTests : IDisposable
{
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    /// <summary>
    /// The main layout is already showing when the panel is built, yet switching to it still sets
    /// the title and is announced.
    /// </summary>
    [Theory]
    [InlineData(LayoutType.Main, "MainLayout", "More Games")]
    [InlineData(LayoutType.Shop, "ShopLayout", "Game Store")]
    [InlineData(LayoutType.Info, "InfoLayout", "Personal Center")]
    public void A_switch_shows_one_layout_titles_the_header_and_is_announced(LayoutType layout, string shown, string title)
    {
        var panel = TestUi.PointsCentre(_module, withTitle: true);
        var controller = panel.AddComponent<PanelLayoutController>();
        var announced = new List<LayoutType>();
        controller.OnLayoutSwitch += announced.Add;

        Switch(controller, layout);

        var frame = panel.transform.GetChild(0);
        // Comparing the list of active layouts with a single name proves that the other two are
        // hidden.
        Assert.Equal([shown], new[] { "MainLayout", "ShopLayout", "InfoLayout" }.Where(n => frame.Find(n)!.gameObject.activeSelf));
        Assert.Equal(title, frame.Find("Header/HeaderText")!.GetComponent<Text>()!.text);
        Assert.Equal([layout], announced);
    }

    [Fact]
    public void Without_a_title_the_layout_still_switches_and_without_a_layout_nothing_happens()
    {
        var untitled = TestUi.PointsCentre(_module, withTitle: false).AddComponent<PanelLayoutController>();
        // Only the info layout is missing here, but that blocks the switch to the shop too,
        // although the shop exists.
        var incomplete = TestUi.PointsCentre(_module, withTitle: true, withInfo: false).AddComponent<PanelLayoutController>();
        var announced = new List<LayoutType>();
        untitled.OnLayoutSwitch += announced.Add;
        incomplete.OnLayoutSwitch += announced.Add;

        untitled.ShowShopLayout();
        incomplete.ShowShopLayout();

        // Both panels report to the same list, so a single entry means that the incomplete one
        // stayed silent.
        Assert.Equal([LayoutType.Shop], announced);
        Assert.True(untitled.transform.GetChild(0).Find("ShopLayout")!.gameObject.activeSelf);
        var frame = incomplete.transform.GetChild(0);
        Assert.False(frame.Find("ShopLayout")!.gameObject.activeSelf);
        // The title is still empty, so the controller gives up before it touches anything, not
        // halfway through.
        Assert.Equal("", frame.Find("Header/HeaderText")!.GetComponent<Text>()!.text);
    }

    private static void Switch(PanelLayoutController controller, LayoutType layout)
    {
        // Each layout goes through its own public method, as a button would call it; a value other
        // than Main or Shop ends up at the info layout.
        if (layout == LayoutType.Main) controller.ShowMainLayout();
        else if (layout == LayoutType.Shop) controller.ShowShopLayout();
        else controller.ShowInfoLayout();
    }
}
