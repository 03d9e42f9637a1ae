using System.Diagnostics;
using CrossPromotion.Network;
using Engine.Diagnostics;
using Engine.Networking;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Network;

public sealed class HttpManagerTests
{
    private const string StartUp = "areaInfo/appInfo";

    public static TheoryData<ScriptedFault, string> Faults => new()
    {
        { new ScriptedFault(FaultKind.Status, Status: 404), "请求失败: 404 Not Found" },
        { new ScriptedFault(FaultKind.Status, Status: 500), "请求失败，已达到最大重试次数" },
        { new ScriptedFault(FaultKind.Reset), "未收到响应" },
        { new ScriptedFault(FaultKind.Hang), "未收到响应" },
        { new ScriptedFault(FaultKind.Drip, Delay: TimeSpan.FromMilliseconds(50)), "未收到响应" },
        { new ScriptedFault(FaultKind.StallAfterHeaders), "未收到响应" },
        { new ScriptedFault(FaultKind.HugeBody, Size: 400), "响应数据超过上限: 4194304 字节" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task Each_fault_is_a_failed_result_with_one_error_line(ScriptedFault fault, string message)
    {
        // A huge body must hit the cap, not the clock, however loaded the machine is.
        await using var f = await BackendFixture.StartAsync(s => s with { RequestTimeoutSeconds = fault.Kind == FaultKind.HugeBody ? 60 : 1 });
        f.Backend.Script(StartUp, fault);

        var result = await f.Http.GetAsync(StartUp);

        Assert.False(result.IsSuccess);
        Assert.Equal(message, result.ErrorMessage);
        var expectedErrors = message.StartsWith("请求失败: ", StringComparison.Ordinal) ? 0 : 1;
        Assert.Equal(expectedErrors, f.Errors.Count);
        if (expectedErrors == 1) Assert.Equal("[HttpManager] GET请求异常: " + StartUp + ", 错误: " + message, f.Errors[0].Message);
    }

    [Fact]
    public async Task Statuses_other_than_client_errors_are_retried_with_growing_waits()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 3, RetryDelaySeconds = 0.05f });
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.Reset, Times: 2));
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.Status, Status: 503, Times: 2));
        f.Backend.Script("user/login", new ScriptedFault(FaultKind.Status, Status: 404));

        var clock = Stopwatch.StartNew();
        var result = await f.Http.GetAsync(StartUp);
        var elapsed = clock.Elapsed;
        var notFound = await f.Http.PostAsync("user/login", "x");

        Assert.Equal("未收到响应", result.ErrorMessage);
        Assert.Equal(4, f.RequestsTo(StartUp).Count);
        Assert.True(elapsed >= TimeSpan.FromSeconds(0.05 + 0.1 + 0.2), $"waited only {elapsed}");
        Assert.True(f.Log.Contains("[HttpManager] 重试请求 (3/3): " + StartUp));
        Assert.Equal("请求失败: 404 Not Found", notFound.ErrorMessage);
        Assert.Single(f.RequestsTo("user/login"));
    }

    public static TheoryData<ScriptedFault, string> FaultsAfterSending => new()
    {
        { new ScriptedFault(FaultKind.ActedThenFailed), "请求失败: 500 Internal Server Error" },
        { new ScriptedFault(FaultKind.Status, Status: 503), "请求失败: 503 Service Unavailable" },
        { new ScriptedFault(FaultKind.Reset), "未收到响应" },
        { new ScriptedFault(FaultKind.StallAfterHeaders), "未收到响应" },
    };

    [Theory]
    [MemberData(nameof(FaultsAfterSending))]
    public async Task A_redemption_that_reached_the_server_is_never_sent_again(ScriptedFault fault, string message)
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 3, RequestTimeoutSeconds = 1 });
        await f.Handler.Login();
        f.Backend.Script("goods", fault with { Times = 4 });

        Assert.False(await f.Handler.RedeemProduct(1));

        Assert.Single(f.RequestsTo("goods"));
        Assert.Equal(fault.Kind == FaultKind.ActedThenFailed ? 1 : 0, f.Backend.Redemptions.Count);
        Assert.DoesNotContain(f.Log.Lines, l => l.Message.StartsWith("[HttpManager] 重试请求", StringComparison.Ordinal));
        if (!message.StartsWith("请求失败: ", StringComparison.Ordinal))
            Assert.Equal("[HttpManager] POST请求异常: goods, 错误: " + message, Assert.Single(f.Errors).Message);
    }

    [Fact]
    public async Task A_report_that_never_left_is_retried_and_a_login_is_retried_after_a_server_error()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 2, BaseUrl = DeadAddress() });
        var unsent = await f.Http.PostAsync("userBox/level");
        f.Http.SetRuntimeBaseUrl(f.Server.BaseAddress.ToString());
        f.Backend.Script("user/login", new ScriptedFault(FaultKind.Status, Status: 500));

        Assert.True(await f.Handler.Login());

        Assert.Equal("未收到响应", unsent.ErrorMessage);
        Assert.Equal(2, f.Log.Lines.Count(l => l.Message.StartsWith("[HttpManager] 重试请求 (", StringComparison.Ordinal) && l.Message.EndsWith("userBox/level", StringComparison.Ordinal)));
        Assert.Equal(2, f.RequestsTo("user/login").Count);
    }

    private static string DeadAddress()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    [Fact]
    public async Task A_reply_naming_an_unknown_charset_is_read_as_utf8()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.BadCharset));

        Assert.NotNull(await f.Handler.GetReportDomain());
        Assert.Empty(f.Errors);
    }

    [Fact]
    public async Task A_time_out_of_zero_or_less_is_refused_with_one_line_and_the_default_used()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { ConnectTimeoutSeconds = 0 });

        Assert.True((await f.Http.GetAsync(StartUp)).IsSuccess);
        Assert.Equal(15, f.Http.Config.ConnectTimeoutSeconds);
        Assert.Equal("[HttpManager] 网络设置无效: _connectTimeoutSeconds = 0, 使用默认值 15", Assert.Single(f.Errors).Message);
    }

    [Fact]
    public async Task A_slow_reply_within_the_time_out_and_a_large_reply_arrive_whole()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.Delay, Delay: TimeSpan.FromMilliseconds(300)));
        f.Backend.Script("resIcon/view", new ScriptedFault(FaultKind.LargeBody, Size: 3_000_000));

        var slow = await f.Http.GetAsync(StartUp);
        var large = await f.Http.GetAsync("resIcon/view");

        Assert.True(slow.IsSuccess);
        Assert.Contains("\"areaStatus\":0", slow.Data);
        Assert.True(large.IsSuccess);
        Assert.True(large.Data.Length >= 3_000_000);
        Assert.EndsWith("}", large.Data);
    }

    [Fact]
    public async Task A_reply_that_is_not_json_fails_the_call_with_one_error_line()
    {
        await using var f = await BackendFixture.StartAsync();
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.BadJson));

        Assert.Null(await f.Handler.GetReportDomain());

        Assert.StartsWith("[HttpHandler] 回复不是有效的JSON: " + StartUp, Assert.Single(f.Errors).Message);
    }

    [Fact]
    public async Task Destroying_the_manager_aborts_a_request_in_flight_and_ends_a_retry_wait_at_once()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 1, RetryDelaySeconds = 30 });
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.Hang));
        f.Backend.Script("user/getInfo", new ScriptedFault(FaultKind.Status, Status: 500));

        var inFlight = f.Http.GetAsync(StartUp);
        var waiting = f.Http.GetAsync("user/getInfo");
        while (f.RequestsTo(StartUp).Count == 0 || f.RequestsTo("user/getInfo").Count == 0) await Task.Delay(10);
        var clock = Stopwatch.StartNew();
        f.Http.Dispose();
        var aborted = await inFlight;
        var cancelled = await waiting;
        var afterwards = await f.Http.PostAsync("user/login", "x");

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
        Assert.Equal("请求已取消", aborted.ErrorMessage);
        Assert.Equal("请求已取消", cancelled.ErrorMessage);
        Assert.Equal("请求已取消", afterwards.ErrorMessage);
        Assert.Empty(f.RequestsTo("user/login"));
        Assert.Equal(0, f.Http.ActiveRequestCount);
    }

    [Fact]
    public async Task Cancelling_all_requests_ends_retry_waits_and_later_calls_go_out_again()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 1, RetryDelaySeconds = 30 });
        f.Backend.Script(StartUp, new ScriptedFault(FaultKind.Status, Status: 502));

        var waiting = f.Http.GetAsync(StartUp);
        while (f.RequestsTo(StartUp).Count == 0) await Task.Delay(10);
        await Task.Delay(50);
        f.Http.CancelAllRequests();

        Assert.Equal("请求已取消", (await waiting).ErrorMessage);
        Assert.True((await f.Http.GetAsync(StartUp)).IsSuccess);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public async Task The_login_token_never_reaches_the_log_even_with_detail_logs_on()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { LogRequestDetails = true, LogResponseDetails = true });

        await f.Handler.Login();
        await f.Handler.GetUserInfo();

        var token = f.RequestsTo("user/getInfo")[0].Authorization!;
        Assert.DoesNotContain(f.Log.Lines, l => l.Message.Contains(token));
        Assert.True(f.Log.Contains("[HttpManager] 用户令牌已设置: ***"));
        Assert.True(f.Log.Contains("[HttpManager] 响应数据: ***"));
    }

    [Fact]
    public async Task Headers_follow_the_body_kind_and_callers_win()
    {
        await using var f = await BackendFixture.StartAsync(s => s with { DefaultHeaders = [new("X-Empty", ""), new("X-Game", "brewline")] });

        await f.Http.PostAsync("report/giftGet", "plain text");
        await f.Http.PostAsync("report/giftGet", new System.Text.Json.Nodes.JsonObject { ["a"] = 1 });
        await f.Http.PostAsync("report/giftGet", "{}", new Dictionary<string, string> { ["Content-Type"] = "text/custom" });

        var posts = f.RequestsTo("report/giftGet");
        Assert.Equal([null, "application/json", "text/custom"], posts.Select(p => p.ContentType));
        Assert.Equal("plain text", posts[0].Body);
        Assert.Equal("{\"a\":1}", posts[1].Body);
    }

    [Theory]
    [InlineData("http://host/", "/api/pz/data/analysis/", "http://host/api/pz/data/analysis/")]
    [InlineData("http://host//", "user/getInfo", "http://host/user/getInfo")]
    [InlineData("", "user/getInfo", "user/getInfo")]
    [InlineData("http://host", "", "http://host")]
    public void Address_parts_join_with_one_slash(string left, string right, string joined) =>
        Assert.Equal(joined, UrlJoin.CombineUrl(left, right));

    [Fact]
    public void The_runtime_host_loses_its_trailing_slash_and_white_space_restores_the_settings()
    {
        using var pool = new HttpPool();
        using var http = new HttpManager(new HttpSettings { BaseUrl = "https://configured.example" }, pool: pool);

        http.SetRuntimeBaseUrl("http://api.example//");
        Assert.Equal("http://api.example/api/pz/data/analysis/", http.EffectiveApiBasePath);
        http.SetRuntimeBaseUrl("  ");
        Assert.Equal("https://configured.example", http.EffectiveBaseUrl);
    }
}
