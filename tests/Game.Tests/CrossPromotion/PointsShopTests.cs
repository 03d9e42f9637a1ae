/*
 * Checks the shop of the points centre: paging through the goods, the language they are asked for
 * in, and redemption from the press of a button to the backend's books. ShowShop opens the panel
 * as the game does, WaitForFirstPage waits until its cells can be tapped, and CellOf finds the
 * cell of a good by its id. Faults scripted on the backend delay, refuse or lose an answer at a
 * chosen moment, so they are set just before the request they are meant for. Results are compared
 * on both sides: what the client shows and what the backend recorded.
 */
using CrossPromotion;
using CrossPromotion.Archive;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.UI;
using Platform;
using Sandbox.CrossPromotion;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.CrossPromotion;

public sealed class PointsShopTests
{
    // Twenty goods: the first free (a money price only), the second sold out, the third dearer than
    // the player's 100 points, the rest 30 points with five in stock.
    private static void Seed(CrossPromotionBackend backend)
    {
        // Ids run from 1 without gaps, so the good with id n sits at index n - 1; the redemption
        // tests rely on it.
        backend.Products.Clear();
        backend.Products.Add(new Product(1, "Tote bag", 12.50m, 0, 5));
        backend.Products.Add(new Product(2, "Grinder", 49m, 40, 0));
        backend.Products.Add(new Product(3, "Espresso machine", 399m, 500, 2));
        for (var id = 4; id <= 20; id++) backend.Products.Add(new Product(id, "Mug " + id, 9.90m, 30, 5));
    }

    [Fact]
    public async Task Scrolling_to_the_end_loads_every_page_once_and_marks_the_first_good_of_each()
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        var (centre, shop) = ShowShop(f);

        WaitForFirstPage(f, shop);
        Assert.True(shop.hasMore);
        // Pages hold 9 goods, so the list grows to 18 and then to min(20, 27) = 20, the short last
        // page that ends the paging.
        for (var page = 2; page <= 3; page++)
        {
            var expected = Math.Min(20, page * 9);
            f.StepUntil(() => ScrollUntil(shop, expected), "page " + page);
        }
        Assert.False(shop.hasMore);
        // Another trip to the top and back to the end must not send a fourth request now that
        // hasMore is false.
        shop.scrollRect!.verticalNormalizedPosition = 1;
        f.Settle(3);
        shop.scrollRect.verticalNormalizedPosition = 0;
        f.Settle();

        var pages = f.RequestsTo("goods").Select(r => r.Query).ToArray();
        Assert.Equal(["?pageNum=1&pageSize=9&language=US", "?pageNum=2&pageSize=9&language=US", "?pageNum=3&pageSize=9&language=US"], pages);
        var cells = shop.shopRoot!.gameObject.GetComponentsInChildren<ProductItem>();
        Assert.Equal(Enumerable.Range(1, 20), cells.Select(c => c.data!.id));
        // With 9 to a page, the pages begin at goods 1, 10 and 19.
        Assert.Equal([1, 10, 19], cells.Where(c => c.isFirstProduct).Select(c => c.data!.id));
        // A good with no points price shows its money price, without the trailing zero; the one
        // below shows its points.
        Assert.Equal("$12.5", cells[0].priceText!.text);
        Assert.Equal("30", cells[3].priceText!.text);
        // Pictures are fetched apart from the list, so they may come later than the cells.
        f.StepUntil(() => cells[3].image!.sprite != null, "a good's picture");
        Assert.True(centre.IsAlive());
    }

    // The archive takes the region code only where the archived text spelt it otherwise; a device's country stays out of it.
    [Theory]
    [InlineData("Thailand", "US", true, "th-TH", "TH")]
    [InlineData("en_US", "DE", false, "US", "US")]
    [InlineData("", "ph", true, "tl-PH", "")]
    [InlineData("", "", false, "US", "")]
    [InlineData("DE", "US", true, "en-US", "DE")]
    public async Task The_goods_are_asked_for_in_the_language_of_the_players_country(string archived, string device, bool cultureCode,
        string language, string archivedAfter)
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        // The archived country wins over the device's: "en_US" on a German device asks in "US".
        // Only an empty archive lets the device decide, so "ph" gives "tl-PH" with culture codes
        // on, and when both are empty the request falls back to "US".
        ArchiveManager.Instance.UserNation = archived;
        PlatformServices.Current.Settings.device.localeCountry = device;

        var (_, shop) = ShowShop(f, cultureCode);
        WaitForFirstPage(f, shop);

        Assert.Equal("?pageNum=1&pageSize=9&language=" + language, Assert.Single(f.RequestsTo("goods")).Query);
        Assert.Equal(archivedAfter, ArchiveManager.Instance.UserNation);
    }

    [Fact]
    public async Task A_reload_drops_the_page_that_was_still_on_its_way()
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        // Holds back the first answer for 800 ms, long enough for the shop to be left and reopened
        // while it is under way.
        f.Backend.Script("goods", new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromMilliseconds(800)));
        var (centre, shop) = ShowShop(f);
        f.StepUntil(() => f.RequestsTo("goods").Count == 1, "the slow first page");

        // Reopening the shop starts a request from the test's thread; within this scope its
        // continuation resumes on the frame loop.
        using (f.OnFrameLoop())
        {
            centre.ShowMainLayout();
            centre.ShowShopLayout();
        }
        f.StepUntil(() => f.RequestsTo("goods").Count == 2 && shop.loadedProducts.Count == 9, "the reloaded page");
        // The late answer must really have arrived before the count is checked, or the test would
        // pass without having tried it.
        f.StepUntil(() => HttpManager.Instance.ActiveRequestCount == 0, "the slow page's answer");
        f.Settle();

        // Nine and not eighteen: the late page is neither added to the list nor given cells.
        Assert.Equal(9, shop.loadedProducts.Count);
        Assert.Equal(9, shop.shopRoot!.gameObject.GetComponentsInChildren<ProductItem>().Length);
    }

    /// <summary>
    /// Names how a press ends. SoldOut, TooDear and NoEmail stop in the client before a redemption
    /// is sent; the other four reach the server.
    /// </summary>
    public enum Press { SoldOut, TooDear, NoEmail, FreeFirstGood, Good, RefusedByServer, ActedThenFailed }

    /// <summary>
    /// Good 4 costs 30 points, so a redemption leaves 100 - 30 = 70. The first good costs none and
    /// pays 1000 of the game's currency instead.
    /// </summary>
    public static TheoryData<Press, int, NetProfitMessagePanel.ShowType?, string?, int, int, int> Presses => new()
    {
        // press, the good, the pop-up left open, its result text, points after, redemptions, currency granted
        { Press.SoldOut, 2, NetProfitMessagePanel.ShowType.NonProductInfo, null, 100, 0, 0 },
        { Press.TooDear, 3, null, null, 100, 0, 0 },
        { Press.NoEmail, 4, null, null, 100, 0, 0 },
        { Press.FreeFirstGood, 1, NetProfitMessagePanel.ShowType.BuyResult, ProductItem.SuccessMessage, 100, 1, 1000 },
        { Press.Good, 4, NetProfitMessagePanel.ShowType.BuyResult, ProductItem.SuccessMessage, 70, 1, 0 },
        { Press.RefusedByServer, 4, NetProfitMessagePanel.ShowType.BuyResult, ProductItem.FailureMessage, 100, 0, 0 },
        // The server redeemed but the answer was lost: no second redemption, and the points fetched afresh show it.
        { Press.ActedThenFailed, 4, NetProfitMessagePanel.ShowType.BuyResult, ProductItem.FailureMessage, 70, 1, 0 },
    };

    [Theory, MemberData(nameof(Presses))]
    public async Task A_press_of_a_goods_button_ends_as_its_case_says(Press press, int goodsId, NetProfitMessagePanel.ShowType? popupLeft,
        string? result, int pointsAfter, int redemptions, int granted)
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        // A redemption needs the player's contact details; leaving the email blank is what sends
        // the NoEmail case to the form.
        CrossPromotionCore.Instance.UserInfo = new UserInfo
        {
            name = "Ann", phone = "+6421555010", nation = "NZ", email = press == Press.NoEmail ? "" : "ann@example.com",
        };
        var (centre, shop) = ShowShop(f);
        WaitForFirstPage(f, shop);
        // The stock is emptied after the page has loaded, so the cell still offers the good and
        // only the server can refuse it.
        if (press == Press.RefusedByServer) f.Backend.Products[goodsId - 1] = f.Backend.Products[goodsId - 1] with { Stock = 0 };
        // Scripted after the first page, since fetching the list uses the same path and would
        // otherwise take the fault.
        if (press == Press.ActedThenFailed) f.Backend.Script("goods", new ScriptedFault(FaultKind.ActedThenFailed));
        var cell = CellOf(shop, goodsId);
        // Taken before the tap, as the resting place from which a too dear good moves the points
        // display.
        var headerRest = Header(centre).integralText!.transform.parent!.localPosition;

        f.Tap(cell.buyButton!);
        var confirm = EngineObject.FindObjectOfType<NetProfitMessagePanel>();
        // Only a purchase confirmation is answered; with no pop-up, or with the out-of-stock
        // notice, the press has already ended.
        if (confirm?.currentType == NetProfitMessagePanel.ShowType.BuyConfirm)
        {
            f.Tap(confirm.okButton!);
            f.StepUntil(() => !confirm.IsAlive(), "the end of the redemption");
        }
        f.Settle();

        var popups = EngineObject.FindObjectsOfType<NetProfitMessagePanel>();
        // No pop-up counts as null; if there is one it must be the only one, so a result never
        // sits on top of a leftover confirmation.
        Assert.Equal(popupLeft, popups.Count == 0 ? null : Assert.Single(popups).currentType);
        if (result != null) Assert.Equal(result, popups[0].buyConfirmTxt!.GetComponentInChildren<Text>(true)!.text);
        Assert.Equal(pointsAfter, CrossPromotionCore.Instance.UserData!.integral);
        Assert.Equal(pointsAfter, f.Backend.AccountOf(CrossPromotionCore.Instance.Uid).Points);
        Assert.Equal(redemptions, f.Backend.Redemptions.Count);
        // Counts what was sent, not what succeeded: a refusal and a lost answer are also one
        // request, which shows that neither is retried.
        Assert.Equal(press is Press.SoldOut or Press.TooDear or Press.NoEmail ? 0 : 1, f.RequestsTo("goods", "POST").Count);
        Assert.Equal(granted, f.Grants.Sum());
        Assert.Equal(press == Press.NoEmail, centre.transform.GetChild(0).Find("InfoLayout")!.gameObject.activeSelf);
        if (press == Press.TooDear) Assert.NotEqual(headerRest, Header(centre).integralText!.transform.parent!.localPosition);
        // The goods redeemed in these cases began with five in stock.
        if (redemptions > 0) Assert.Equal(4, f.Backend.Products[goodsId - 1].Stock);
    }

    [Fact]
    public async Task One_confirmation_redeems_once_and_pays_its_bonus_even_when_the_player_leaves_meanwhile()
    {
        await using var f = await PointsFixture.StartAsync(Seed);
        CrossPromotionCore.Instance.UserInfo = new UserInfo { name = "Ann", phone = "+6421555010", nation = "NZ", email = "ann@example.com" };
        var (centre, shop) = ShowShop(f);
        WaitForFirstPage(f, shop);
        // Keeps the redemption open for half a second, so that the second tap and the closing of
        // the panel both fall within it.
        f.Backend.Script("goods", new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromMilliseconds(500)));
        f.Backend.Script("user/getInfo", new ScriptedFault(FaultKind.Status, Status: 503));

        f.Tap(CellOf(shop, 1).buyButton!);
        var confirm = EngineObject.FindObjectOfType<NetProfitMessagePanel>()!;
        f.Tap(confirm.okButton!);
        // Tap insists that the button is still on screen, so this second press lands on the same
        // open confirmation.
        f.Tap(confirm.okButton!);
        // Destroys the panel that started the redemption; the bonus must be paid all the same.
        EngineObject.Destroy(centre.gameObject);
        f.StepUntil(() => !confirm.IsAlive(), "the end of the redemption");
        f.Settle();

        Assert.Single(f.Backend.Redemptions);
        Assert.Equal([1000], f.Grants);
        // The points fetch after it failed: the points last known stay.
        Assert.Equal(100, CrossPromotionCore.Instance.UserData!.integral);
    }

    /// <summary>The first page's cells are laid out in the frame after they arrive; taps land on them only then.</summary>
    private static void WaitForFirstPage(PointsFixture f, NetProfit_ShopPanel shop)
    {
        f.StepUntil(() => shop.loadedProducts.Count == 9, "the first page");
        f.Settle(2);
    }

    /// <summary>
    /// The player flicks the list between its top and its end until the page count is reached; a
    /// page asked for at the end is let finish before the next flick.
    /// </summary>
    private static bool ScrollUntil(NetProfit_ShopPanel shop, int loaded)
    {
        // The right number of goods is not enough while a request is still running, so both are
        // required.
        var done = shop.loadedProducts.Count == loaded && !shop.isLoading;
        var scroll = shop.scrollRect!;
        // Goes to the end only from the upper half and when idle, and otherwise back to the top.
        // Calls on successive frames thus alternate, and each arrival at the end is a fresh scroll
        // that can ask for a page.
        scroll.verticalNormalizedPosition = !done && !shop.isLoading && scroll.verticalNormalizedPosition > 0.5f ? 0 : 1;
        return done;
    }

    private static HeaderController Header(PanelLayoutController centre) => centre.GetComponentInChildren<HeaderController>()!;

    private static ProductItem CellOf(NetProfit_ShopPanel shop, int goodsId)
    {
        var all = shop.shopRoot!.gameObject.GetComponentsInChildren<ProductItem>(true);
        // The message lists the ids present and whether their cells are active, which tells a page
        // not loaded from a cell that is hidden.
        return all.SingleOrDefault(c => c.data?.id == goodsId) ?? throw new InvalidOperationException(string.Join(",", all.Select(c => c.data?.id + ":" + c.gameObject.activeInHierarchy)));
    }

    /// <summary>The floating entry's panel, opened as its icon opens it, switched to its shop layout.</summary>
    private static (PanelLayoutController Centre, NetProfit_ShopPanel Shop) ShowShop(PointsFixture f, bool useCultureCode = false)
    {
        PanelLayoutController centre;
        using (f.OnFrameLoop()) centre = CpUIManager.Instance.OpenPanel(UIPanelName.ListAppPanel, false)!.GetComponent<PanelLayoutController>()!;
        f.Settle(2);
        // The shop is still hidden behind the main layout at this point, so inactive children have
        // to be searched.
        var shop = centre.GetComponentInChildren<NetProfit_ShopPanel>(includeInactive: true)!;
        // Must be set before the shop is shown, because showing it sends the first request with
        // the language in it.
        shop.useCultureCode = useCultureCode;
        using (f.OnFrameLoop()) centre.ShowShopLayout();
        return (centre, shop);
    }
}
