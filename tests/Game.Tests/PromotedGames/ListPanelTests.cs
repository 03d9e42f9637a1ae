/*
 * These tests open the promoted-games panels against a scripted backend and check which list each
 * one requests, how its cells are filled, and when it refreshes. A panel fetches its list once it
 * is shown, then each cell loads its own icon, so the tests wait on a visible result before
 * asserting. Two clocks matter: StepSeconds moves the scene's time, which drives the refresh
 * timer, while the stopwatches measure real time to outlast a delayed answer. The fixture records
 * the requests, and their totals serve as evidence that a refresh did or did not happen.
 */
using System.Numerics;
using CrossPromotion.UI;
using Engine.Core;
using Sandbox.CrossPromotion;

using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.PromotedGames;

public sealed class ListPanelTests : IDisposable
{
    /// <summary>
    /// One path serves both for counting list requests and for scripting their delay, so the two
    /// cannot drift apart.
    /// </summary>
    private const string ListPath = "gameInfo/list";
    private readonly PromotionFixture _promotion = new();

    public void Dispose() => _promotion.Dispose();

    /// <summary>
    /// The upright and horizontal forms of a panel ask for the same style and differ in the scale
    /// of their cells.
    /// </summary>
    [Theory]
    [InlineData(UIPanelName.ListAppPanel, "FLOAT", 1f)]
    [InlineData(UIPanelName.ListAppHorizontalPanel, "FLOAT", 0.7f)]
    [InlineData(UIPanelName.SlideListAppPanel, "SIDEBAR", 1f)]
    [InlineData(UIPanelName.SlideListAppHorizontalPanel, "SIDEBAR", 0.6f)]
    public void Each_panel_lists_every_game_of_its_style_in_the_servers_order_with_its_icon(UIPanelName name, string style, float scale)
    {
        var panel = _promotion.Open<BaseShowPanel>(name);
        // The count is tested first because All is true for an empty list; without it the wait
        // could end before any cell exists.
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4 && Icons(panel).All(i => i.runtimeSprite != null), "four cells with their icons");

        Assert.Contains("style=" + style, Assert.Single(_promotion.RequestsTo(ListPath)).Query);
        var cells = panel.AppGameItems.Select(c => c.GetComponent<GameItem>()!).ToArray();
        Assert.Equal(["Bean Runner", "Milk Stack", "Foam Party", "Cup Tower"], cells.Select(c => c.gameName!.text));
        Assert.All(cells, c => Assert.Equal(new Vector3(scale), c.transform.localScale));
        Assert.All(cells, c => Assert.Same(c.runtimeSprite, c.gameIcon!.sprite));
        // Cup Tower, the fourth game, is the one without a gift icon.
        Assert.Equal([true, true, true, false], cells.Select(c => c.giftIcon!.gameObject.activeSelf));
    }

    [Fact]
    public void The_banner_list_where_the_canvas_carries_it_shows_the_banner_games()
    {
        _promotion.OnFrameLoop();
        var banner = CpUIManager.Instance.bannerListDisplay!;
        var panel = banner.GetComponent<BannerListAppPanel>()!;
        // The banner sits on the canvas already and is not opened by name; switching it on is what
        // leads to its request.
        banner.SetActive(true);

        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 1, "the banner's one cell");
        Assert.Contains("style=BANNER", Assert.Single(_promotion.RequestsTo(ListPath)).Query);
        Assert.Null(panel.PanelLayoutController);
    }

    /// <summary>
    /// Numbers 1 and 2 give FLOAT, 3 and 4 give SIDEBAR, and the rest fall back to BANNER. That
    /// includes 42, since a C# cast to an enum accepts any number without a check.
    /// </summary>
    [Theory]
    [InlineData(0, CrossPromotionShowType.BANNER)]
    [InlineData(1, CrossPromotionShowType.FLOAT)]
    [InlineData(2, CrossPromotionShowType.FLOAT)]
    [InlineData(3, CrossPromotionShowType.SIDEBAR)]
    [InlineData(4, CrossPromotionShowType.SIDEBAR)]
    [InlineData(5, CrossPromotionShowType.BANNER)]
    [InlineData(6, CrossPromotionShowType.BANNER)]
    [InlineData(7, CrossPromotionShowType.BANNER)]
    [InlineData(42, CrossPromotionShowType.BANNER)]
    public void The_list_style_comes_from_the_panel_name(int name, CrossPromotionShowType style) =>
        Assert.Equal(style, BaseShowPanel.ListStyle((UIPanelName)name));

    [Fact]
    public void The_list_is_fetched_on_opening_every_minute_after_and_a_minute_after_a_manual_refresh_that_also_redraws_the_box_strip()
    {
        var panel = _promotion.Open<ListAppPanel>(UIPanelName.ListAppPanel);
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4, "the first list");
        // With the first list in place the timer already reads 59 of its 60 seconds, and the label
        // shows the same value.
        Assert.Equal(new TimerInfo(true, false, 60, 59, 1), panel.GetTimerInfo());
        Assert.Equal("下次刷新: 00:59", panel.timerDisplayText!.text);

        // The minute is bracketed: nothing new after 59.5 seconds, then a second fetch once one
        // more second takes the total to 60.5.
        _promotion.Host.StepSeconds(59.5f);
        Assert.Equal(1, Fetches());
        _promotion.Host.StepSeconds(1f);
        _promotion.WaitForNetwork(() => Fetches() == 2 && panel.AppGameItems.Count == 4, "the automatic refresh");

        _promotion.Host.StepSeconds(20f);
        // The count is taken just before the press, so that the check below sees only the request
        // the press adds.
        var boxFetches = _promotion.RequestsTo("userBox").Count;
        panel.refreshButton!.onClick.Invoke();
        _promotion.WaitForNetwork(() => Fetches() == 3 && panel.AppGameItems.Count == 4, "the manual refresh");
        _promotion.WaitForNetwork(() => _promotion.RequestsTo("userBox").Count == boxFetches + 1, "the box-progress strip's refresh");
        // The press came 20 seconds into the minute. A reading of 59 shows that it restarted the
        // countdown instead of leaving about 39 seconds.
        Assert.Equal(59f, panel.GetTimerInfo().RemainingTime);
        // Had the old countdown kept going, its fetch would fall within these 59.5 seconds.
        // Letting requests land first gives such a stray fetch time to be counted.
        _promotion.Host.StepSeconds(59.5f);
        _promotion.LetRequestsLand();
        Assert.Equal(3, Fetches());
        _promotion.Host.StepSeconds(1f);
        _promotion.WaitForNetwork(() => Fetches() == 4, "the refresh a minute after the press");

        panel.PauseRefreshTimer();
        _promotion.Host.StepSeconds(90f);
        // A paused timer still counts as running, and its remaining time stands still through the
        // 90 seconds.
        Assert.True(panel.GetTimerInfo() is { IsRunning: true, IsPaused: true, RemainingTime: 59f });
        // The timer is resumed first, so that the silence that follows comes from hiding the panel
        // and not from the pause.
        panel.ResumeRefreshTimer();
        panel.gameObject.SetActive(false);
        _promotion.Host.StepSeconds(120f);
        _promotion.LetRequestsLand();
        Assert.Equal(4, Fetches());
        Assert.False(panel.GetTimerInfo().IsRunning);
    }

    [Fact]
    public void Overlapping_refreshes_leave_one_set_of_cells()
    {
        var panel = _promotion.Open<ListAppPanel>(UIPanelName.ListAppPanel);
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4, "the first list");
        // The delay is scripted before the two calls and hits the first of them, so the answers
        // arrive in reverse order.
        _promotion.Backend.Script(ListPath, new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromSeconds(1)));

        panel.RefreshAppGameItem();   // answered a second late, after the next one
        panel.RefreshAppGameItem();
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4, "the quick refresh");
        var slowAnswered = System.Diagnostics.Stopwatch.StartNew();
        // Waiting 1.5 seconds of real time outlasts the one-second delay, so the late answer has
        // had its chance to add cells.
        _promotion.WaitForNetwork(() => slowAnswered.Elapsed > TimeSpan.FromSeconds(1.5), "the slow refresh's answer");

        // One fetch on opening plus two refreshes make three: the second call did not cancel or
        // swallow the first request.
        Assert.Equal(3, Fetches());
        Assert.Equal(4, panel.AppGameItems.Count);
        // Counting the children as well catches cells that were dropped from the list but left in
        // the scene.
        Assert.Equal(4, panel.appGenerateRoot!.childCount);
    }

    [Fact]
    public void A_cell_initialised_again_keeps_the_icon_of_its_latest_game_and_drops_the_late_one()
    {
        var panel = _promotion.Open<ListAppPanel>(UIPanelName.ListAppPanel);
        _promotion.WaitForNetwork(() => panel.AppGameItems.Count == 4 && Icons(panel).All(i => i.runtimeSprite != null), "the list");
        var cell = Icons(panel).First();
        // Pictures not fetched before, so that neither comes from the picture cache.
        GameInfo Game(string name) => new() { gameName = name, gamePkgName = "com.example." + name, gameIcon = cell.gameInfo!.gameIcon!.Replace(cell.gameInfo.gamePkgName!, name) };
        // Each icon address is the first cell's with the package name swapped, so the slow game
        // asks for images/slow.png, the picture delayed on the next line.
        var (slow, quick) = (Game("slow"), Game("quick"));
        _promotion.Backend.Script("images/slow.png", new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromSeconds(1)));

        // The slow game has to go first: its picture then arrives after the quick one and could
        // overwrite it.
        cell.InitDisplayItem(slow, CrossPromotionShowType.FLOAT);
        cell.InitDisplayItem(quick, CrossPromotionShowType.FLOAT);
        _promotion.WaitForNetwork(() => cell.runtimeTexture?.name.Contains("quick") == true, "the latest game's icon");
        var late = System.Diagnostics.Stopwatch.StartNew();
        _promotion.WaitForNetwork(() => late.Elapsed > TimeSpan.FromSeconds(1.5), "the late icon");

        Assert.Contains("quick", cell.runtimeTexture!.name);
        // The slow picture really was requested, so the quick icon stayed although a late answer
        // was on its way.
        Assert.Single(_promotion.RequestsTo("/images/slow.png"));
        Assert.Same(cell.runtimeSprite, cell.gameIcon!.sprite);
        Assert.Equal(quick.gameName, cell.gameName!.text);
    }

    /// <summary>
    /// This is the total since the fixture started, including the fetch on opening, so the expected
    /// numbers are running totals.
    /// </summary>
    private int Fetches() => _promotion.RequestsTo(ListPath).Count;

    /// <summary>
    /// The query runs afresh on each call, so a wait condition sees the cells that exist at that
    /// moment.
    /// </summary>
    private static IEnumerable<GameItem> Icons(BaseShowPanel panel) => panel.AppGameItems.Select(c => c.GetComponent<GameItem>()!);
}
