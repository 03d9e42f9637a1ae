using CrossPromotion.Network;

namespace CrossPromotion.Tests.Network;

public sealed class ResponseCacheTests
{
    private sealed class Clock
    {
        public DateTime Now = new(2026, 12, 26, 10, 0, 0, DateTimeKind.Local);
    }

    private static Func<HttpSettings, HttpSettings> Caching => s => s with { EnableApiResponseCache = true, EnableImageResourceCache = true };

    [Fact]
    public async Task A_repeated_get_is_served_from_memory_until_it_is_older_than_the_expiry()
    {
        var clock = new Clock();
        await using var f = await BackendFixture.StartAsync(Caching, () => clock.Now);
        await f.Handler.Login();

        var first = await f.Handler.GetUserInfo();
        await f.Handler.RedeemProduct(1);
        clock.Now += TimeSpan.FromHours(24);
        var cached = await f.Handler.GetUserInfo();
        clock.Now += TimeSpan.FromSeconds(1);
        var fresh = await f.Handler.GetUserInfo();

        Assert.Equal(100, first!.integral);
        Assert.Equal(100, cached!.integral);
        Assert.Equal(50, fresh!.integral);
        Assert.Equal(2, f.RequestsTo("user/getInfo").Count);
        Assert.True(f.Log.Contains("[HttpManager] 从缓存返回API响应: user/getInfo"));
    }

    [Fact]
    public async Task A_cached_reply_outlives_a_change_of_api_host_and_posts_are_never_cached()
    {
        await using var f = await BackendFixture.StartAsync(Caching);
        await f.Handler.Login();

        await f.Http.GetAsync("areaInfo/appInfo");
        f.Http.SetRuntimeBaseUrl("http://127.0.0.1:1");
        var cached = await f.Http.GetAsync("areaInfo/appInfo");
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
        await f.Http.DownloadImageAsync(icon, useCache: false);
        var bad = await f.Http.DownloadImageAsync(broken);
        await f.Http.DownloadImageAsync(broken);

        Assert.True(second.IsSuccess);
        Assert.NotSame(first.Data, second.Data);
        Assert.Equal(2, f.RequestsTo("/images/com.example.milkstack.png").Count);
        Assert.Equal("无法加载图片数据", bad.ErrorMessage);
        Assert.Equal(2, f.RequestsTo("/images/broken.png").Count);
        Assert.Equal("缓存统计 - API响应: 0, 图片资源: 1, 总计: 1", f.Http.GetCacheStats());
    }

    [Fact]
    public async Task A_missing_picture_is_not_retried_and_fails_with_the_reason_phrase()
    {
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
        for (var i = 0; i < 100; i++) cache.CacheResponse("fresh" + i, "b");
        Assert.Equal(100, cache.Count);

        cache.CacheResponse("one more", "c");
        cache.CacheResponse("and another", "d");

        Assert.Equal(102, cache.Count);
        Assert.False(cache.TryGetFromCache("old", out _));
        Assert.True(cache.TryGetFromCache("fresh0", out var entry));
        Assert.Equal("b", entry.Data);
    }
}
