/*
 * Checks which SDK object the manager holds after SetPlatform, and how often that object was set
 * up. The constructor replaces the static BridgeSdkFactory.Create with one that records each SDK
 * it builds, so _built shows the number and order of builds while Inits counts the set-ups of
 * each.
 */
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>Switching the ad platform: Overseas builds a new bridge SDK, every other platform keeps the SDK it has and sets it up again.</summary>
public sealed class PlatformSwitchTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();
    private readonly List<RecordingSdk> _built = [];
    /// <summary>
    /// Read by a field initializer, which runs before the constructor body replaces the factory, so
    /// it holds the real one.
    /// </summary>
    private readonly Func<AdsInfoSetting?, IAdsSDK?> _asShipped = BridgeSdkFactory.Create;

    public PlatformSwitchTests() => BridgeSdkFactory.Create = _ =>
    {
        _built.Add(new RecordingSdk());
        return _built[^1];
    };

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void Each_switch_builds_keeps_or_ignores_as_the_platform_asks()
    {
        var manager = _ads.Manager;
        var test = Assert.IsType<TestAdsSdk>(manager.MainAdsSdk);

        manager.SetPlatform(AdsPlatform.Max);
        Assert.Same(test, manager.MainAdsSdk);

        manager.SetPlatform(AdsPlatform.Overseas);
        var first = Assert.Single(_built);
        Assert.Same(first, manager.MainAdsSdk);
        Assert.Equal(1, first.Inits);

        // Asking for the platform already in force changes nothing: still one SDK, set up once.
        manager.SetPlatform(AdsPlatform.Overseas);
        Assert.Single(_built);
        Assert.Equal(1, first.Inits);

        manager.SetPlatform(AdsPlatform.Admob);
        Assert.Same(first, manager.MainAdsSdk);
        Assert.Equal((AdsPlatform.Admob, 2), (manager.platform, first.Inits));

        // Coming back from Admob is a real switch, so a second SDK is built; the first stays at
        // its two set-ups.
        manager.SetPlatform(AdsPlatform.Overseas);
        Assert.Equal(2, _built.Count);
        Assert.Same(_built[1], manager.MainAdsSdk);
        Assert.Equal((2, 1), (first.Inits, _built[1].Inits));
    }

    [Fact]
    public void As_shipped_Overseas_builds_the_ads_bridge_SDK()
    {
        BridgeSdkFactory.Create = _asShipped;

        _ads.Manager.SetPlatform(AdsPlatform.Overseas);

        Assert.IsType<OverseasAdsSdk>(_ads.Manager.MainAdsSdk);
    }

    [Fact]
    public void The_debug_panel_names_the_platforms_it_knows_and_keeps_its_text_for_the_others()
    {
        // The order matters: Overseas and Bees are expected to leave the label as the platform
        // before them wrote it.
        foreach (var (platform, shown) in new[] { (AdsPlatform.TopOn, "TopOn"), (AdsPlatform.Overseas, "TopOn"), (AdsPlatform.IronSource, "IronSource"), (AdsPlatform.Bees, "IronSource") })
        {
            _ads.Manager.SetPlatform(platform);
            _ads.Panel.ADProvider();
            Assert.Equal(shown, _ads.Panel.AdsProvider.text);
        }
    }
}
