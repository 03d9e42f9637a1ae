/*
 * Pins down how NetworkConfig turns its fields into effective values: which address wins, how the
 * API path is joined, how the cache switches combine and what validation reports. The first test
 * reads the shipped asset through a booted ModuleFixture. The others build a bare NetworkConfig in
 * memory, change it through its setters or its current environment entry, and read the derived
 * properties back.
 */
using CrossPromotion.Network;
using CrossPromotion.Tests.Support;
using Engine.Resources;

namespace CrossPromotion.Tests;

public sealed class NetworkConfigTests
{
    [Fact]
    public void The_shipped_asset_points_every_environment_at_the_loopback_sandbox()
    {
        using var module = new ModuleFixture();

        var config = Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!;

        Assert.Equal(NetworkEnvironment.Production, config.Environment);
        Assert.Equal("http://127.0.0.1:5180/api/pz/data/analysis", config.GetApiBasePath());
        Assert.Equal("", config.ResourceBaseUrl);
        Assert.Equal(3, config.MaxRetryCount);
        foreach (var environment in Enum.GetValues<NetworkEnvironment>())
        {
            config.SetEnvironment(environment);
            Assert.StartsWith("http://127.0.0.1:", config.BaseUrl);
        }
        // The loop changed the loaded object itself, so the environment it started with is put
        // back.
        config.SetEnvironment(NetworkEnvironment.Production);
        Assert.Empty(module.Log.Lines);
    }

    [Fact]
    public void An_environment_entry_with_an_empty_address_wins_over_the_settings_own()
    {
        var config = new NetworkConfig();
        config.SetEnvironment(NetworkEnvironment.Testing);
        config.SetBaseUrl("https://api.example.com");

        Assert.Equal("", config.BaseUrl);

        // Only null in the entry lets the address from SetBaseUrl through. An empty string counts
        // as a set value and hides it, which is why the first assertion sees "".
        config.GetCurrentEnvironmentConfig().baseUrl = null;
        Assert.Equal("https://api.example.com", config.BaseUrl);
    }

    [Fact]
    public void An_unknown_environment_uses_the_production_entry()
    {
        var config = new NetworkConfig();
        var production = config.GetCurrentEnvironmentConfig();

        // A C# enum cast accepts a number with no named member, so the lookup has to cope with
        // one. It returns the very same entry object as for production, not a copy.
        config.SetEnvironment((NetworkEnvironment)7);

        Assert.Same(production, config.GetCurrentEnvironmentConfig());
    }

    /// <summary>
    /// The columns are master switch, API switch, then the expected API and image cache states. The
    /// API cache needs both switches, while the image cache follows the master alone: (true, false)
    /// gives API off and images on.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, true)]
    public void The_master_switch_gates_both_caches(bool master, bool api, bool apiCache, bool imageCache)
    {
        var config = new NetworkConfig();
        config.SetCacheEnabled(master);
        config.SetApiResponseCacheEnabled(api);

        Assert.Equal(apiCache, config.EnableApiResponseCache);
        Assert.Equal(imageCache, config.EnableImageResourceCache);
    }

    /// <summary>
    /// Slashes at the joint and at the end are dropped, even doubled ones, and one is put between
    /// the two parts only if both have text. An empty address thus gives no leading slash, and an
    /// entry of "/" leaves just the address.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.com//", "/api/pz/data/analysis/", "https://api.example.com/api/pz/data/analysis")]
    [InlineData("", "/api/pz/data/analysis/", "api/pz/data/analysis")]
    [InlineData("https://api.example.com/", "/", "https://api.example.com")]
    public void The_api_base_path_joins_with_one_slash(string baseUrl, string entry, string expected)
    {
        var config = new NetworkConfig();
        config.GetCurrentEnvironmentConfig().baseUrl = baseUrl;
        config.SetApiEntryUrl(entry);

        Assert.Equal(expected, config.GetApiBasePath());
    }

    [Fact]
    public void Validation_reports_the_first_problem_only()
    {
        var config = new NetworkConfig();
        Assert.True(config.ValidateConfig(out var message));
        Assert.Equal("", message);

        // An empty address is no valid address either, so the message shows that the check for
        // emptiness runs before the one for the format.
        config.SetBaseUrl("");
        Assert.False(config.ValidateConfig(out message));
        Assert.Equal("基础URL不能为空", message);

        config.SetBaseUrl("not an address");
        Assert.False(config.ValidateConfig(out message));
        Assert.Equal("基础URL格式无效", message);
    }
}
