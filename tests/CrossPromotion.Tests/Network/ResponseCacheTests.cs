/*
 * Exercises the HTTP layer's in-memory caches for API replies and pictures, and the limits on
 * picture downloads. Most tests start a BackendFixture with both caches on and compare the number
 * of requests the backend saw with the number of calls made, which shows whether a reply came from
 * memory. Where age matters, a hand-moved Clock is passed in as a delegate, so no test waits for
 * an entry to expire. The sweep test drives ResponseCache directly, without a server.
 */
using CrossPromotion.Network;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Network;

public sealed class ResponseCacheTests
{
    /// <summary>
    /// A time source that moves only when a test adds to it. The cache gets a lambda that reads Now
    /// on each call, so a change counts from the next lookup on.
    /// </summary>
    private sealed class Clock
    {
        public DateTime Now = new(2026, 12, 26, 10, 0, 0, DateTimeKind.Local);
    }

    /// <summary>
    /// Switches both caches on and leaves the fixture's other settings as they are.
    /// </summary>
    private static Func<HttpSettings, HttpSettings> Caching => s => s with { EnableApiResponseCache = true, EnableImageResourceCache = true };

    [Fact]
    public async Task A_repeated_get_is_served_from_memory_until_it_is_older_than_the_expiry()
    {
        var clock = new Clock();
        await using var f = await BackendFixture.StartAsync(Caching, () => clock.Now);

        var first = await f.Handler.GetReportDomain();
        // The backend now answers 1 instead of 0, so the value in a reply tells whether it was
        // fetched before or after this point.
        f.Backend.AreaStatus = 1;
        // The limit is inclusive: at exactly 24 hours the entry is still served, and one second
        // later it is fetched again. That gives the statuses 0, 0, 1 from two requests.
        clock.Now += TimeSpan.FromHours(24);
        var cached = await f.Handler.GetReportDomain();
        clock.Now += TimeSpan.FromSeconds(1);
        var fresh = await f.Handler.GetReportDomain();

        Assert.Equal([0, 0, 1], new[] { first!.areaStatus, cached!.areaStatus, fresh!.areaStatus });
        Assert.Equal(2, f.RequestsTo("areaInfo/appInfo").Count);
        Assert.True(f.Log.Contains("[HttpManager] 从缓存返回API响应: areaInfo/appInfo"));
    }

    [Fact]
    public async Task Points_box_progress_and_goods_are_always_fetched_afresh()
    {
        await using var f = await BackendFixture.StartAsync(Caching);
        await f.Handler.Login();

        var before = await f.Handler.GetUserInfo();
        // Redeeming takes the points from 100 to 50, so a user info reply served from memory would
        // still show 100 afterwards.
        Assert.True(await f.Handler.RedeemProduct(1));
        var after = await f.Handler.GetUserInfo();
        await f.Handler.GetUserBoxInfo();
        await f.Handler.GetUserBoxInfo();
        await f.Handler.GetProductList("en", 1, 10);
        await f.Handler.GetProductList("en", 1, 10);

        Assert.Equal((100, 50), (before!.integral, after!.integral));
        Assert.Equal(2, f.RequestsTo("userBox").Count);
        // Only GETs are counted, which keeps requests with another method on a matching path out
        // of the total.
        Assert.Equal(2, f.RequestsTo("goods").Count(r => r.Method == "GET"));
        // Zero entries also shows that the login and redeem replies were not stored, not just that
        // the lookups were skipped.
        Assert.Equal("缓存统计 - API响应: 0, 图片资源: 0, 总计: 0", f.Http.GetCacheStats());
    }

    [Fact]
    public async Task Two_paths_whose_hashes_collide_keep_their_own_replies()
    {
        await using var f = await BackendFixture.StartAsync(Caching);
        // The paths differ in style, and the backend returns one game for BANNER and two for LIST.
        // A cache keyed by the hash alone would hand the banner reply to the second call.
        var (banner, list) = CollidingPaths("gameInfo/list?style=BANNER&n=", "gameInfo/list?style=LIST&n=");

        var one = await f.Http.GetAsync(banner);
        var other = await f.Http.GetAsync(list);

        Assert.Equal(banner.GetHashCode(), list.GetHashCode());
        Assert.Equal(1, Games(one.Data));
        Assert.Equal(2, Games(other.Data));
        Assert.Equal(2, f.RequestsTo("gameInfo/list").Count);
    }

    /// <summary>
    /// The length of the reply's "object" array is enough to tell the two styles apart.
    /// </summary>
    private static int Games(string reply) => System.Text.Json.JsonDocument.Parse(reply).RootElement.GetProperty("object").GetArrayLength();

    // String hashes change with every process, so a colliding pair is searched for at run time.
    private static (string, string) CollidingPaths(string left, string right)
    {
        // With 400,000 of about 4.3 billion possible hashes stored, a candidate from the other
        // side matches about once in 10,700 tries. The second loop therefore needs no upper bound
        // in practice. TryAdd keeps the first path when two on the left share a hash.
        var byHash = new Dictionary<int, string>();
        for (var i = 0; i < 400_000; i++)
        {
            var path = left + i;
            byHash.TryAdd(path.GetHashCode(), path);
        }
        for (var i = 0; ; i++)
            if (byHash.TryGetValue((right + i).GetHashCode(), out var twin)) return (twin, right + i);
    }

    [Fact]
    public async Task A_cached_reply_outlives_a_change_of_api_host_and_posts_are_never_cached()
    {
        await using var f = await BackendFixture.StartAsync(Caching);
        await f.Handler.Login();

        await f.Http.GetAsync("areaInfo/appInfo");
        // With the base address moved away from the test server, a success can only come from
        // memory, so the host is not part of the cache key.
        f.Http.SetRuntimeBaseUrl("http://127.0.0.1:1");
        var cached = await f.Http.GetAsync("areaInfo/appInfo");
        // Null takes the override away again; the level reports below must reach the test server
        // to be counted.
        f.Http.SetRuntimeBaseUrl(null);
        await f.Handler.ReportLevel();
        await f.Handler.ReportLevel();

        Assert.True(cached.IsSuccess);
        Assert.Single(f.RequestsTo("areaInfo/appInfo"));
        Assert.Equal(2, f.RequestsTo("userBox/level").Count);
    }

    [Fact]
    public async Task Pictures_are_cached_only_when_they_decode_and_the_caller_allows_it()
    {
        await using var f = await BackendFixture.StartAsync(Caching);
        var icon = f.Server.BaseAddress + "images/com.example.milkstack.png";
        var broken = f.Server.BaseAddress + "images/broken.png";

        var first = await f.Http.DownloadImageAsync(icon);
        var second = await f.Http.DownloadImageAsync(icon);
        // This call goes to the server although the icon is in memory. Of the three icon calls
        // only the second is served from the cache, hence two requests.
        await f.Http.DownloadImageAsync(icon, useCache: false);
        var bad = await f.Http.DownloadImageAsync(broken);
        // The broken picture is asked for twice because the first reply did not decode and so left
        // no entry behind; both calls reach the server.
        await f.Http.DownloadImageAsync(broken);

        Assert.True(second.IsSuccess);
        // A cache hit yields a different object from the first download, so the two callers do not
        // share one picture instance.
        Assert.NotSame(first.Data, second.Data);
        Assert.Equal(2, f.RequestsTo("/images/com.example.milkstack.png").Count);
        Assert.Equal("无法加载图片数据", bad.ErrorMessage);
        Assert.Equal(2, f.RequestsTo("/images/broken.png").Count);
        Assert.Equal("缓存统计 - API响应: 0, 图片资源: 1, 总计: 1", f.Http.GetCacheStats());
    }

    [Fact]
    public async Task A_missing_picture_is_not_retried_and_fails_with_the_reason_phrase()
    {
        // Three retries are allowed, yet the missing picture leaves a single error line, and the
        // reason phrase of the 404 becomes the message.
        await using var f = await BackendFixture.StartAsync(s => s with { MaxRetryCount = 3 });

        var result = await f.Http.DownloadImageAsync(f.Server.BaseAddress + "images/nothing-here");

        Assert.Equal("Not Found", result.ErrorMessage);
        Assert.Equal("[HttpManager] 图片下载失败: " + f.Server.BaseAddress + "images/nothing-here, 错误: Not Found", Assert.Single(f.Errors).Message);
    }

    [Fact]
    public void A_sweep_above_the_limit_removes_only_stale_entries()
    {
        var clock = new Clock();
        var cache = new ResponseCache(() => new HttpSettings { MaxCacheEntries = 100, CacheExpireHours = 24 }, () => clock.Now);
        cache.CacheResponse("old", "a");
        clock.Now += TimeSpan.FromHours(25);
        // "old" and 100 fresh entries make 101, one above the limit of 100. By now "old" is 25
        // hours of age against an expiry of 24, so the sweep drops it and 100 remain.
        for (var i = 0; i < 100; i++) cache.CacheResponse("fresh" + i, "b");
        Assert.Equal(100, cache.Count);

        cache.CacheResponse("one more", "c");
        cache.CacheResponse("and another", "d");

        // The limit is no hard cap: with nothing stale to remove, the two further entries stay and
        // the count goes to 102.
        Assert.Equal(102, cache.Count);
        Assert.False(cache.TryGetFromCache("old", out _));
        Assert.True(cache.TryGetFromCache("fresh0", out var entry));
        Assert.Equal("b", entry.Data);
    }

    /// <summary>
    /// Pairs each fault with the message the caller gets. The Drip row has a delay of 50 ms against
    /// a limit of 1 second, so it fails on the whole download's time and not on a single wait. The
    /// cap in the last row is 32 * 1024 * 1024 bytes.
    /// </summary>
    public static TheoryData<ScriptedFault, string> PictureFaults => new()
    {
        { new ScriptedFault(FaultKind.StallAfterHeaders), "未收到响应" },
        { new ScriptedFault(FaultKind.Drip, Delay: TimeSpan.FromMilliseconds(50)), "未收到响应" },
        { new ScriptedFault(FaultKind.Hang), "未收到响应" },
        { new ScriptedFault(FaultKind.Reset), "未收到响应" },
        { new ScriptedFault(FaultKind.HugeBody, Size: 400), "响应数据超过上限: 33554432 字节" },
    };

    [Theory]
    [MemberData(nameof(PictureFaults))]
    public async Task A_picture_download_ends_by_its_deadline_or_cap_with_one_error_line(ScriptedFault fault, string message)
    {
        // A huge body must hit the cap, not the clock, however loaded the machine is.
        await using var f = await BackendFixture.StartAsync(s => s with { DownloadTimeoutSeconds = fault.Kind == FaultKind.HugeBody ? 60 : 1 });
        var icon = f.Server.BaseAddress + "images/entry.png";
        f.Backend.Script("images/entry.png", fault);

        var result = await f.Http.DownloadImageAsync(icon);

        Assert.Equal(message, result.ErrorMessage);
        // Assert.Single also rules out a second error line for the same download, whichever way it
        // ended.
        Assert.Equal("[HttpManager] 图片下载异常: " + icon + ", 错误: " + message, Assert.Single(f.Errors).Message);
    }
}
