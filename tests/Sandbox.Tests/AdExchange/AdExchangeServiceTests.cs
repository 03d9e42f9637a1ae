using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using Sandbox.AdExchange;

namespace Sandbox.Tests.AdExchange;

public sealed class AdExchangeServiceTests : IAsyncLifetime
{
    private readonly AdExchangeState _state = new();
    private SandboxServer _server = null!;
    private HttpClient _client = null!;

    public async Task InitializeAsync()
    {
        _server = await SandboxServer.StartAsync(app => AdExchangeService.Map(app, _state));
        _client = new HttpClient { BaseAddress = _server.BaseAddress, Timeout = TimeSpan.FromSeconds(10) };
    }

    public async Task DisposeAsync()
    {
        _client.Dispose();
        await _server.DisposeAsync();
    }

    private Task<HttpResponseMessage> Bid(string body = """{"id":"1"}""") =>
        _client.PostAsync("union/v2/list", new StringContent(body, System.Text.Encoding.UTF8, "application/json"));

    [Fact]
    public async Task A_bid_request_gets_one_bid_per_advert_with_native_markup_and_is_logged()
    {
        using var response = await Bid("""{"id":"abc"}""");
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;

        var bids = reply["seatbid"]![0]!["bid"]!.AsArray();
        Assert.Equal(_state.Ads.Count, bids.Count);
        var markup = JsonNode.Parse(bids[0]!["adm"]!.GetValue<string>())!["native"]!;
        Assert.Equal("Latte Art Master", markup["assets"]![0]!["title"]!["text"]!.GetValue<string>());
        Assert.EndsWith("/icons/cafe.png", markup["assets"]![1]!["img"]!["url"]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.EndsWith("/track/imp/cafe", markup["imptrackers"]![0]!.GetValue<string>(), StringComparison.Ordinal);
        var logged = Assert.Single(_state.Requests);
        Assert.Equal(("POST", AdExchangeService.BidPath, """{"id":"abc"}"""), (logged.Method, logged.Path, logged.Body));
    }

    [Fact]
    public async Task The_offer_spans_both_markup_forms_a_deep_link_a_picture_less_advert_and_an_icon_per_advertiser()
    {
        using var response = await Bid();
        var bids = JsonNode.Parse(await response.Content.ReadAsStringAsync())!["seatbid"]![0]!["bid"]!.AsArray();
        var markups = bids.Select(b => JsonNode.Parse(b!["adm"]!.GetValue<string>())!["native"]!).ToList();

        Assert.Contains(markups, m => m["asset"] is JsonArray && m["assets"] == null);
        Assert.Contains(markups, m => m["assets"] is JsonArray { Count: 1 });
        Assert.Contains(bids, b => b!["ext"]?["deeplink"]?.GetValue<string>().Contains("://", StringComparison.Ordinal) == true);
        Assert.Equal(bids.Count, bids.Select(b => b!["price"]!.GetValue<float>()).Distinct().Count());
        Assert.NotEqual(await _client.GetByteArrayAsync("icons/cafe.png"), await _client.GetByteArrayAsync("icons/bean.png"));
        using (var missing = await _client.GetAsync("icons/nobody.png")) Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);

        await _client.GetStringAsync("track/imp/cafe");
        await _client.GetStringAsync("track/imp/bean");
        await _client.GetStringAsync("track/click/bean");
        Assert.Equal((2, 1), (_state.TrackerTotal("imp"), _state.TrackerTotal("click")));
    }

    [Fact]
    public async Task No_fill_answers_with_a_root_ext()
    {
        _state.NoFill = true;
        using var response = await Bid();
        Assert.NotNull(JsonNode.Parse(await response.Content.ReadAsStringAsync())!["ext"]);
    }

    [Fact]
    public async Task Icons_are_png_pictures_served_in_ranges_and_trackers_are_counted()
    {
        var whole = await _client.GetByteArrayAsync("icons/cafe.png");
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], whole[..4]);

        using var request = new HttpRequestMessage(HttpMethod.Get, "icons/cafe.png");
        request.Headers.Range = new RangeHeaderValue(10, null);
        using var part = await _client.SendAsync(request);
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal(whole[10..], await part.Content.ReadAsByteArrayAsync());

        await _client.GetStringAsync("track/imp/cafe");
        await _client.GetStringAsync("track/imp/cafe");
        await _client.GetStringAsync("track/click/cafe");
        Assert.Equal((2, 1, 0), (_state.TrackerHits("imp", "cafe"), _state.TrackerHits("click", "cafe"), _state.TrackerHits("imp", "bean")));
    }

    [Fact]
    public async Task The_echo_route_answers_with_the_public_address_and_a_line_break()
    {
        Assert.Equal("203.0.113.7\r\n", await _client.GetStringAsync("ip"));
    }

    [Fact]
    public async Task Scripted_faults_play_once_each_in_order()
    {
        _state.ScriptFault(ExchangeFault.Status(503));
        _state.ScriptFault(ExchangeFault.BadJson);
        _state.ScriptFault(ExchangeFault.LargeBody(100_000));
        _state.ScriptFault(ExchangeFault.Reset);

        using (var failed = await Bid()) Assert.Equal(HttpStatusCode.ServiceUnavailable, failed.StatusCode);
        using (var bad = await Bid())
        {
            var text = await bad.Content.ReadAsStringAsync();
            Assert.ThrowsAny<System.Text.Json.JsonException>(() => JsonNode.Parse(text));
        }
        using (var large = await Bid()) Assert.Equal(100_000, (await large.Content.ReadAsByteArrayAsync()).Length);
        await Assert.ThrowsAsync<HttpRequestException>(() => Bid());
        using var healthy = await Bid();
        Assert.Equal(HttpStatusCode.OK, healthy.StatusCode);
    }

    [Fact]
    public async Task Acting_then_failing_counts_the_tracker_and_answers_500()
    {
        _state.ScriptFault(ExchangeFault.ActedThenFailed);
        _state.ScriptFault(ExchangeFault.BadCharset);

        using var failed = await _client.GetAsync("track/imp/cafe");
        using var odd = await Bid();

        Assert.Equal((HttpStatusCode.InternalServerError, 1), (failed.StatusCode, _state.TrackerHits("imp", "cafe")));
        Assert.Equal("\"klingon-8\"", odd.Content.Headers.ContentType!.CharSet);
        Assert.NotNull(JsonNode.Parse(await odd.Content.ReadAsByteArrayAsync())!["seatbid"]);
    }

    [Fact]
    public async Task A_hang_holds_the_answer_until_the_client_gives_up_and_a_delay_only_waits()
    {
        _state.ScriptFault(ExchangeFault.Hang);
        using var impatient = new HttpClient { BaseAddress = _server.BaseAddress, Timeout = TimeSpan.FromMilliseconds(300) };
        await Assert.ThrowsAsync<TaskCanceledException>(() => impatient.GetStringAsync("ip"));

        _state.ScriptFault(ExchangeFault.Delay(200));
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Assert.StartsWith("203.0.113.7", await _client.GetStringAsync("ip"), StringComparison.Ordinal);
        Assert.True(clock.ElapsedMilliseconds >= 190, $"answered after {clock.ElapsedMilliseconds} ms");
    }
}
