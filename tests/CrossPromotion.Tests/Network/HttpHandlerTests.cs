using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Network;

public sealed class HttpHandlerTests
{
    [Fact]
    public async Task Login_posts_the_device_id_and_later_calls_carry_the_token_unchanged()
    {
        await using var f = await BackendFixture.StartAsync();

        Assert.True(await f.Handler.Login());
        var user = await f.Handler.GetUserInfo();

        var login = Assert.Single(f.RequestsTo("user/login"));
        Assert.Equal("POST", login.Method);
        Assert.Equal("application/json", login.ContentType);
        Assert.Equal("{\"phoneMac\":\"device-7\"}", login.Body);
        Assert.Null(login.Authorization);
        var getInfo = Assert.Single(f.RequestsTo("user/getInfo"));
        Assert.StartsWith("tk-", getInfo.Authorization);
        var account = f.Backend.AccountOf("device-7");
        Assert.NotNull(user);
        Assert.Equal(account.Id, user.id);
        Assert.Equal(100, user.integral);
    }

    [Fact]
    public async Task A_login_reply_without_a_token_still_succeeds_and_later_calls_go_without_authorization()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Backend.IssueTokens = false;

        Assert.True(await f.Handler.Login());
        Assert.Null(await f.Handler.GetUserInfo());

        Assert.Null(Assert.Single(f.RequestsTo("user/getInfo")).Authorization);
        Assert.Contains(f.Errors, e => e.Message == "Failed to get user info: 请求失败: 401 Unauthorized");
    }

    [Fact]
    public async Task Levels_and_adverts_fill_the_box_and_its_points_reach_the_balance()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();
        UserBoxInfo? raised = null;
        var levelEvents = 0;
        f.Handler.OnGetUserBoxInfoSuccess += box => raised = box;
        f.Handler.OnReportLevelSuccess += () => levelEvents++;

        Assert.True(await f.Handler.ReportLevel());
        Assert.True(await f.Handler.ReportLevel());
        Assert.True(await f.Handler.ReportWatchAdSuccess());
        var half = await f.Handler.GetUserBoxInfo();
        Assert.True(await f.Handler.ReportWatchAdSuccess());
        var user = await f.Handler.GetUserInfo();

        Assert.Equal(2, levelEvents);
        Assert.NotNull(half);
        Assert.Same(half, raised);
        Assert.Equal((2, 1, 2, 2, 0, false), (half.nextBoxNeedAdTimes, half.nextBoxAdTimes, half.nextBoxNeedGameTimes, half.nextBoxGameTimes, half.openBoxTimes, half.isFinished));
        Assert.Equal([10, 20, 30], half.integrals);
        Assert.Equal("?gamePkgName=com.example.brewline", Assert.Single(f.RequestsTo("userBox")).Query);
        Assert.Equal("{\"gamePkgName\":\"com.example.brewline\"}", f.RequestsTo("userBox/ad")[0].Body);
        var level = f.RequestsTo("userBox/level")[0];
        Assert.Equal("", level.Body);
        Assert.Null(level.ContentType);
        Assert.Equal(110, user!.integral);
    }

    [Fact]
    public async Task A_failing_level_subscriber_does_not_fail_the_report()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();
        var later = false;
        f.Handler.OnReportLevelSuccess += () => throw new InvalidOperationException("subscriber broke");
        f.Handler.OnReportLevelSuccess += () => later = true;

        Assert.True(await f.Handler.ReportLevel());
        Assert.False(later);
    }

    [Fact]
    public async Task Reports_send_nothing_while_the_area_forbids_them()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();
        f.Session.CanReport = false;

        Assert.False(await f.Handler.ReportLevel());
        Assert.False(await f.Handler.ReportWatchAdSuccess());
        Assert.False(await f.Handler.ClickGame("com.example.milkstack"));
        Assert.False(await f.Handler.ClickGiftGet("com.example.milkstack"));

        Assert.Single(f.Backend.Requests);
    }

    [Fact]
    public async Task Clicks_send_the_package_and_log_it()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();

        Assert.True(await f.Handler.ClickGame("com.example.milkstack"));
        Assert.True(await f.Handler.ClickGiftGet("com.example.beanrunner"));

        Assert.Equal("{\"gamePkgName\":\"com.example.milkstack\",\"uid\":\"device-7\"}", Assert.Single(f.RequestsTo("report/gameClick")).Body);
        Assert.Equal("{\"gamePkgName\":\"com.example.beanrunner\"}", Assert.Single(f.RequestsTo("report/giftGet")).Body);
        Assert.True(f.Log.Contains("[CrossPromotion] 游戏点击上报, 上报包名: com.example.milkstack, 上报uid: device-7"));
        Assert.True(f.Log.Contains("[CrossPromotion] 领取礼包上报url, 上报包名: com.example.beanrunner"));
    }

    [Fact]
    public async Task The_shop_lists_a_page_and_redeems_against_the_profile()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();
        f.Session.UserInfo.address = "";

        var page = await f.Handler.GetProductList("en", 1, 2);
        var bought = await f.Handler.RedeemProduct(1);
        var tooDear = await f.Handler.RedeemProduct(2);

        Assert.Equal("?pageNum=1&pageSize=2&language=en", Assert.Single(f.RequestsTo("goods"), r => r.Method == "GET").Query);
        Assert.NotNull(page);
        Assert.Equal([1, 2], page.Select(p => p.id));
        Assert.Equal(("Mug", 9.90m, 50, 3), (page[0].goodsName, page[0].goodsPrice, page[0].integralPrice, page[0].goodsStock));
        Assert.Equal(f.Server.BaseAddress + "images/goods-1.png", page[0].goodsImg);
        Assert.True(bought);
        Assert.False(tooDear);
        var order = f.RequestsTo("goods").First(r => r.Method == "POST");
        Assert.Equal("{\"goodsId\":1,\"nation\":\"NZ\",\"receiver\":\"Ann\",\"address\":\"--\",\"telephone\":\"555-0100\",\"email\":\"ann@example.com\"}", order.Body);
        Assert.Equal(50, f.Backend.AccountOf("device-7").Points);
    }

    [Fact]
    public async Task The_start_up_reply_names_the_api_host_and_later_calls_go_there()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { BaseUrl = "http://127.0.0.1:1/" });
        await using var other = await BackendFixture.StartAsync();
        other.Backend.ApiHost = f.Server.BaseAddress.ToString();
        other.Backend.AreaStatus = (int)AreaStatus.OpenButNotReport;
        other.Backend.Apps.Add(new AppEntry(4, "Brewline", true, "com.example.brewline"));

        var reply = await other.Handler.GetReportDomain();
        f.Http.SetRuntimeBaseUrl(reply!.apiHost);
        var games = await f.Handler.GetCurrentDisplayAppList(CrossPromotionShowType.SIDEBAR);

        Assert.Equal(1, reply.areaStatus);
        var app = Assert.Single(reply.appInfoList);
        Assert.Equal((4, "Brewline", true, "com.example.brewline"), (app.id, app.appName, app.appStatus, app.pkgName));
        Assert.EndsWith("/", reply.apiHost);
        Assert.Equal("?style=SIDEBAR&uid=device-7", Assert.Single(f.RequestsTo("gameInfo/list")).Query);
        Assert.Equal(["com.example.beanrunner", "com.example.milkstack"], games.Select(g => g.gamePkgName));
        Assert.True(games[0].recommendStatus);
        Assert.False(games[1].recommendStatus);
        Assert.True(f.Log.Contains("[HttpHandler] 开始获取当前显示的app列表, 样式: SIDEBAR"));
    }

    [Fact]
    public async Task A_failed_game_list_is_empty_and_pictures_download_into_textures()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Backend.Script("gameInfo/list", new ScriptedFault(FaultKind.Status, Status: 404));

        var none = await f.Handler.GetCurrentDisplayAppList(CrossPromotionShowType.FLOAT);
        var games = await f.Handler.GetCurrentDisplayAppList(CrossPromotionShowType.FLOAT);
        var icon = await f.Http.DownloadImageAsync(games[0].gameIcon!);
        var popUp = await f.Handler.GetForcePopUpImage();
        var entry = await f.Handler.GetGameIcon();

        Assert.Empty(none);
        Assert.True(icon.IsSuccess);
        Assert.Equal((96, 96), (icon.Data.width, icon.Data.height));
        Assert.Equal((96, 96), (popUp!.width, popUp.height));
        Assert.NotNull(entry);
    }

    [Fact]
    public async Task Pictures_go_without_the_login_token()
    {
        await using var f = await BackendFixture.StartAsync();
        await f.Handler.Login();

        Assert.NotNull(await f.Handler.GetGameIcon());
        var games = await f.Handler.GetCurrentDisplayAppList(CrossPromotionShowType.FLOAT);
        Assert.True((await f.Http.DownloadImageAsync(games[0].gameIcon!)).IsSuccess);

        Assert.StartsWith("tk-", Assert.Single(f.RequestsTo("gameIcon/view")).Authorization);
        var pictures = f.Backend.Requests.Where(r => r.Path.StartsWith("/images/", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, pictures.Length);
        Assert.All(pictures, p => Assert.Null(p.Authorization));
    }

    [Fact]
    public async Task Query_values_are_escaped()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Session.Uid = "a&b=c d";
        f.Session.PackageName = "com.x&y";
        await f.Handler.Login();

        await f.Handler.GetCurrentDisplayAppList(CrossPromotionShowType.FLOAT);
        await f.Handler.GetUserBoxInfo();
        await f.Handler.GetProductList("zh-Hans&x", 1, 10);

        Assert.Equal("?style=FLOAT&uid=a%26b%3Dc%20d", Assert.Single(f.RequestsTo("gameInfo/list")).Query);
        Assert.Equal("?gamePkgName=com.x%26y", Assert.Single(f.RequestsTo("userBox")).Query);
        Assert.EndsWith("&language=zh-Hans%26x", Assert.Single(f.RequestsTo("goods")).Query);
    }
}
