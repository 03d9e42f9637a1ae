/*
 * Checks where HttpSettings.Load takes its values from. With no argument it reads the content
 * asset, so a ModuleFixture has to boot a host first, and it logs that no config was assigned.
 * With a NetworkConfig it takes what that object reports and needs no host.
 */
using CrossPromotion.Network;
using CrossPromotion.Tests.Support;

namespace CrossPromotion.Tests.Network;

public sealed class HttpSettingsTests
{
    [Fact]
    public void Without_an_assigned_asset_the_content_asset_is_loaded_and_the_missing_assignment_logged()
    {
        using var module = new ModuleFixture();

        var settings = HttpSettings.Load();

        Assert.Equal("http://127.0.0.1:5180", settings.BaseUrl);
        Assert.Equal("/api/pz/data/analysis/", settings.ApiEntryUrl);
        Assert.False(settings.EnableApiResponseCache);
        Assert.Equal((30, 15, 60, 3), (settings.RequestTimeoutSeconds, settings.ConnectTimeoutSeconds, settings.DownloadTimeoutSeconds, settings.MaxRetryCount));
        Assert.True(module.Log.Contains("[HttpManager] NetworkConfig未设置！"));
        // The fallback logs the missing assignment but not a failed load, so the two messages stay
        // distinct.
        Assert.False(module.Log.Contains("配置加载失败"));
    }

    [Fact]
    public void An_assigned_asset_is_used_as_it_is()
    {
        var config = new NetworkConfig();
        config.SetCacheEnabled(false);
        config.SetEnvironment(NetworkEnvironment.Testing);

        var settings = HttpSettings.Load(config);

        Assert.False(settings.EnableApiResponseCache);
        Assert.False(settings.EnableImageResourceCache);
        // The Testing entry has an empty address, and Load passes it on without putting a default
        // in its place.
        Assert.Equal("", settings.BaseUrl);
        Assert.Equal("Testing", settings.EnvironmentName);
    }
}
