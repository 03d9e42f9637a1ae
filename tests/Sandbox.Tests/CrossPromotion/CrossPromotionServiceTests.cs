using System.Buffers.Binary;
using System.Net;
using System.Text;
using System.Text.Json;
using Sandbox.CrossPromotion;

namespace Sandbox.Tests.CrossPromotion;

public sealed class CrossPromotionServiceTests : IAsyncLifetime
{
    private readonly CrossPromotionBackend _backend = new();
    private SandboxServer _server = null!;
    private HttpClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await SandboxServer.StartAsync(app => CrossPromotionService.Map(app, _backend));
        _client = new HttpClient { BaseAddress = new Uri(_server.BaseAddress, CrossPromotionService.ApiEntry) };
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    [Theory]
    [InlineData("GET", "user/getInfo")]
    [InlineData("GET", "userBox?gamePkgName=x")]
    [InlineData("POST", "userBox/level")]
    [InlineData("POST", "userBox/ad")]
    [InlineData("GET", "goods?pageNum=1&pageSize=5&language=en")]
    [InlineData("POST", "goods")]
    [InlineData("POST", "report/gameClick")]
    [InlineData("POST", "report/giftGet")]
    public async Task Account_calls_refuse_a_missing_or_unknown_token(string method, string path)
    {
        var withoutToken = await Send(method, path, null);
        var withBadToken = await Send(method, path, "tk-made-up");

        Assert.Equal(HttpStatusCode.Unauthorized, withoutToken.StatusCode);
        Assert.Equal(HttpStatusCode.Unauthorized, withBadToken.StatusCode);
    }

    [Fact]
    public async Task A_device_logs_in_fills_its_box_and_redeems_within_its_points()
    {
        _backend.StartingPoints = 115;
        var token = await Login("phone-1");
        _backend.BoxNeedAdTimes = 1;
        _backend.BoxNeedGameTimes = 1;

        await Send("POST", "userBox/level", token);
        await Send("POST", "userBox/ad", token);
        var box = await Payload("GET", "userBox?gamePkgName=x", token);
        var bought = await Payload("POST", "goods", token, "{\"goodsId\":2,\"receiver\":\"Ann\",\"telephone\":\"1\",\"address\":\"--\"}");
        var soldOut = await Payload("POST", "goods", token, "{\"goodsId\":3,\"receiver\":\"Ann\",\"telephone\":\"1\"}");
        var noReceiver = await Payload("POST", "goods", token, "{\"goodsId\":1,\"telephone\":\"1\"}");

        Assert.Equal(1, box.GetProperty("openBoxTimes").GetInt32());
        Assert.Equal(0, box.GetProperty("nextBoxGameTimes").GetInt32());
        Assert.True(bought.GetBoolean());
        Assert.False(soldOut.GetBoolean());
        Assert.False(noReceiver.GetBoolean());
        Assert.Equal(115 + 10 - 120, _backend.AccountOf("phone-1").Points);
        Assert.Equal("--", Assert.Single(_backend.Redemptions).Address);
        Assert.Equal(0, _backend.Products[1].Stock);
    }

    [Fact]
    public async Task Adverts_count_only_in_the_advert_stage_and_levels_only_until_met()
    {
        var token = await Login("phone-3");
        _backend.BoxNeedGameTimes = 2;
        _backend.BoxNeedAdTimes = 2;
        _backend.BoxIntegrals = [10, 20];

        await Send("POST", "userBox/ad", token);
        var earlyAdvert = await Payload("GET", "userBox?gamePkgName=x", token);
        for (var i = 0; i < 3; i++) await Send("POST", "userBox/level", token);
        var levelsMet = await Payload("GET", "userBox?gamePkgName=x", token);
        await Send("POST", "userBox/ad", token);
        await Send("POST", "userBox/ad", token);
        var firstOpened = await Payload("GET", "userBox?gamePkgName=x", token);
        var points = await Payload("GET", "user/getInfo", token);

        Assert.Equal(0, earlyAdvert.GetProperty("nextBoxAdTimes").GetInt32());
        Assert.Equal(2, levelsMet.GetProperty("nextBoxGameTimes").GetInt32());
        Assert.Equal(1, firstOpened.GetProperty("openBoxTimes").GetInt32());
        Assert.Equal(0, firstOpened.GetProperty("nextBoxAdTimes").GetInt32());
        Assert.False(firstOpened.GetProperty("isFinished").GetBoolean());
        Assert.Equal(_backend.StartingPoints + 10, points.GetProperty("integral").GetInt32());
    }

    [Fact]
    public async Task A_redemption_shows_in_the_next_points_and_goods_reads()
    {
        var token = await Login("phone-4");
        var before = await Payload("GET", "goods?pageNum=1&pageSize=2&language=US", token);

        await Payload("POST", "goods", token, "{\"goodsId\":1,\"receiver\":\"Ann\",\"telephone\":\"1\"}");
        var after = await Payload("GET", "goods?pageNum=1&pageSize=2&language=US", token);
        var secondPage = await Payload("GET", "goods?pageNum=2&pageSize=2&language=US", token);
        var points = await Payload("GET", "user/getInfo", token);

        Assert.Equal(3, before.GetProperty("list")[0].GetProperty("goodsStock").GetInt32());
        Assert.Equal(2, after.GetProperty("list")[0].GetProperty("goodsStock").GetInt32());
        Assert.Equal(1, secondPage.GetProperty("list").GetArrayLength());
        Assert.Equal(_backend.StartingPoints - 50, points.GetProperty("integral").GetInt32());
    }

    [Fact]
    public async Task Goods_pictures_are_absolute_pngs_of_unequal_heights()
    {
        var token = await Login("phone-5");
        var list = (await Payload("GET", "goods?pageNum=1&pageSize=2&language=US", token)).GetProperty("list");

        var heights = new List<int>();
        foreach (var good in list.EnumerateArray())
        {
            var address = good.GetProperty("goodsImg").GetString()!;
            Assert.StartsWith(_server.BaseAddress.ToString(), address);
            var png = await _client.GetByteArrayAsync(address);
            heights.Add(BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        }

        Assert.Equal(2, heights.Distinct().Count());
    }

    [Fact]
    public async Task The_same_device_keeps_its_account_across_logins()
    {
        var first = await Login("phone-2");
        var second = await Login("phone-2");

        var a = await Payload("GET", "user/getInfo", first);
        var b = await Payload("GET", "user/getInfo", second);

        Assert.NotEqual(first, second);
        Assert.Equal(a.GetProperty("id").GetInt64(), b.GetProperty("id").GetInt64());
    }

    [Fact]
    public async Task Game_icons_are_real_pngs_at_absolute_addresses()
    {
        var games = await Payload("GET", "gameInfo/list?style=FLOAT&uid=u", null);
        var banner = await Payload("GET", "gameInfo/list?style=BANNER&uid=u", null);
        var iconAddress = games[0].GetProperty("gameIcon").GetString()!;

        var png = await _client.GetByteArrayAsync(iconAddress);

        Assert.Equal(2, games.GetArrayLength());
        Assert.Equal(1, banner.GetArrayLength());
        Assert.StartsWith(_server.BaseAddress.ToString(), iconAddress);
        Assert.Equal([0x89, 0x50, 0x4E, 0x47], png[..4]);
        Assert.Equal("IHDR", Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(96, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
    }

    [Fact]
    public async Task Scripted_faults_play_once_and_every_request_is_logged()
    {
        _backend.Script("areaInfo/appInfo", new ScriptedFault(FaultKind.Status, Status: 503));
        _backend.Script("resIcon/view", new ScriptedFault(FaultKind.Reset));

        var unavailable = await Send("GET", "areaInfo/appInfo", null);
        var recovered = await Send("GET", "areaInfo/appInfo", null);
        await Assert.ThrowsAsync<HttpRequestException>(() => Send("GET", "resIcon/view", null));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, unavailable.StatusCode);
        Assert.Equal(HttpStatusCode.OK, recovered.StatusCode);
        Assert.Equal(["areaInfo/appInfo", "areaInfo/appInfo", "resIcon/view"], _backend.Requests.Select(r => r.Path));
    }

    [Fact]
    public async Task Acting_then_failing_applies_the_change_and_an_odd_charset_keeps_the_reply()
    {
        var token = await Login("device-9");
        _backend.Script("goods", new ScriptedFault(FaultKind.ActedThenFailed));
        _backend.Script("areaInfo/appInfo", new ScriptedFault(FaultKind.BadCharset));

        var redeemed = await Send("POST", "goods", token, "{\"goodsId\":1,\"receiver\":\"Ann\",\"telephone\":\"1\"}");
        var odd = await Send("GET", "areaInfo/appInfo", null);

        Assert.Equal(HttpStatusCode.InternalServerError, redeemed.StatusCode);
        Assert.Single(_backend.Redemptions);
        Assert.Equal("\"klingon-8\"", odd.Content.Headers.ContentType!.CharSet);
        Assert.Contains("areaStatus", Encoding.UTF8.GetString(await odd.Content.ReadAsByteArrayAsync()));
    }

    [Fact]
    public async Task Slow_and_huge_replies_come_as_scripted_and_pictures_play_faults_too()
    {
        _backend.Script("areaInfo/appInfo", new ScriptedFault(FaultKind.Drip, Delay: TimeSpan.FromMilliseconds(1)));
        _backend.Script("resIcon/view", new ScriptedFault(FaultKind.HugeBody, Size: 20));
        _backend.Script("images/entry.png", new ScriptedFault(FaultKind.StallAfterHeaders));

        var dripped = await Send("GET", "areaInfo/appInfo", null);
        using var huge = await _client.GetAsync("resIcon/view", HttpCompletionOption.ResponseHeadersRead);
        var hugeLength = await LengthOf(await huge.Content.ReadAsStreamAsync());
        using var stalled = await _client.GetAsync(new Uri(_server.BaseAddress, "images/entry.png"), HttpCompletionOption.ResponseHeadersRead);
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));
        var body = await stalled.Content.ReadAsStreamAsync();

        Assert.Equal(200, (await dripped.Content.ReadAsByteArrayAsync()).Length);
        Assert.Null(huge.Content.Headers.ContentLength);
        Assert.Equal(20L * 1024 * 1024, hugeLength);
        Assert.Equal(HttpStatusCode.OK, stalled.StatusCode);
        await Assert.ThrowsAnyAsync<OperationCanceledException>(async () => await body.ReadAtLeastAsync(new byte[16], 1, throwOnEndOfStream: true, patience.Token));
    }

    private static async Task<long> LengthOf(Stream body)
    {
        var chunk = new byte[64 * 1024];
        long total = 0;
        int read;
        while ((read = await body.ReadAsync(chunk)) > 0) total += read;
        return total;
    }

    private async Task<string> Login(string deviceId) =>
        (await Payload("POST", "user/login", null, "{\"phoneMac\":\"" + deviceId + "\"}")).GetString()!;

    private async Task<JsonElement> Payload(string method, string path, string? token, string? body = null)
    {
        var response = await Send(method, path, token, body);
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var document = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        return document.RootElement.GetProperty("object").Clone();
    }

    private async Task<HttpResponseMessage> Send(string method, string path, string? token, string? body = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", token);
        if (body != null) request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        return await _client.SendAsync(request);
    }
}
