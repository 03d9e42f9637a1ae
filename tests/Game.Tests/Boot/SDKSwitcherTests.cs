/*
 * Runs SDKSwitcher against the ads facade with a remote configuration written by the test. Start
 * builds the fixture with that configuration, an icon and the switcher, then replaces the bridge
 * SDK factory so that each SDK built is recorded. AwaitUpdate steps until the log shows enough
 * updates, and the tests then compare the icon, the analytics dimension, the manager's platform
 * and the number of SDKs built. Later updates come from rewriting the configuration file, and the
 * awaited count must rise by one for each edit.
 */
using Engine.Core;
using Game.Tests.AdsManagerTests;
using Platform.Sdk;
using SDPackage;

namespace Game.Tests.Boot;

/// <summary>
/// The ad platform's A/B switch: at each remote-configuration update "TESTED"/"OVERSEA" shows the
/// icon and moves adverts to the ads bridge, "TESTED"/"MAX" or any other test hides it and moves
/// them to Max, and any other variant of "TESTED" changes nothing.
/// </summary>
public sealed class SDKSwitcherTests : IDisposable
{
    /// <summary>
    /// Matched as the exact start of a message, spaces included; the update count, and so every
    /// wait in these tests, depends on it.
    /// </summary>
    private const string UpdateLog = " Remote abTestingId ";

    /// <summary>
    /// One entry per factory call, so its length shows whether a switch built a new SDK or kept the
    /// old one.
    /// </summary>
    private readonly List<RecordingSdk> _built = [];
    private AdsManagerFixture? _ads;
    private GameObject _icon = null!;

    public void Dispose() => _ads?.Dispose();

    /// <summary>
    /// The icon's state is set before the switcher receives it, so a row can start from the
    /// opposite of what it expects. The factory must be in place before an update is awaited,
    /// because a switch to the bridge is what calls it.
    /// </summary>
    private AdsManagerFixture Start(string testId, string variant, bool iconShown)
    {
        _ads = new AdsManagerFixture(RemoteConfig(testId, variant, interAds: 30), _ =>
        {
            _icon = new GameObject("Icon Ad");
            _icon.SetActive(iconShown);
            new GameObject(nameof(SDKSwitcher)).AddComponent<SDKSwitcher>().icon = _icon;
        });
        BridgeSdkFactory.Create = _ =>
        {
            _built.Add(new RecordingSdk());
            return _built[^1];
        };
        return _ads;
    }

    /// <summary>
    /// In this raw string single braces are literal JSON and doubled ones insert values.
    /// </summary>
    private static string RemoteConfig(string testId, string variant, int interAds) =>
        $$"""{ "configs": { "INTER_ADS": "{{interAds}}" }, "abTest": { "id": "{{testId}}", "variant": "{{variant}}" } }""";

    private int Updates => _ads!.Log.Lines.Count(l => l.Message.StartsWith(UpdateLog, StringComparison.Ordinal));

    /// <summary>
    /// Counts from the start of the test, not from the last call, so a second update is awaited
    /// with 2.
    /// </summary>
    private void AwaitUpdate(int count) => _ads!.StepUntil(() => Updates >= count, $"remote update {count}");

    // The service notices an edit of the file once it has been quiet for a moment.
    private void EditRemoteConfig(string testId, string variant, int interAds) =>
        File.WriteAllText(Path.Combine(_ads!.Host.Options.DataFolder, "remote-config.json"), RemoteConfig(testId, variant, interAds));

    private static SDKSwitcher Switcher => EngineObject.FindObjectOfType<SDKSwitcher>()!;

    /// <summary>
    /// The last two rows show that an unknown variant leaves things as they were: the icon keeps
    /// its state, the dimension stays empty and the platform stays Max. Variants are
    /// case-sensitive, so "oversea" is unknown. An empty test id counts as another test and
    /// switches to Max.
    /// </summary>
    [Theory]
    [InlineData("TESTED", "OVERSEA", false, true, "DROXSeas", AdsPlatform.Overseas, 1)]
    [InlineData("TESTED", "MAX", true, false, "MAX", AdsPlatform.Max, 0)]
    [InlineData("OTHER", "OVERSEA", true, false, "MAX", AdsPlatform.Max, 0)]
    [InlineData("", "", true, false, "MAX", AdsPlatform.Max, 0)]
    [InlineData("TESTED", "B", true, true, "", AdsPlatform.Max, 0)]
    [InlineData("TESTED", "oversea", false, false, "", AdsPlatform.Max, 0)]
    public void An_update_switches_by_the_test_and_its_variant(string testId, string variant, bool iconBefore, bool iconAfter,
        string dimension, AdsPlatform platform, int bridgeSdks)
    {
        var ads = Start(testId, variant, iconBefore);

        AwaitUpdate(1);

        Assert.Equal((testId, variant), (Switcher.abTestingId, Switcher.abTestingVariantId));
        Assert.Equal(iconAfter, _icon.activeSelf);
        Assert.Equal(dimension, GameAnalyticsSdk.CustomDimension01);
        Assert.Equal(platform, ads.Manager.platform);
        Assert.Equal(bridgeSdks, _built.Count);
        // The message depends on the test id alone; an unknown variant of "TESTED" does not log
        // it.
        Assert.Equal(testId != "TESTED", ads.Log.Contains("Remote  Not TargetId"));
    }

    [Fact]
    public void Oversea_twice_switches_once_and_Max_after_it_keeps_the_bridge_SDK_and_sets_it_up_again()
    {
        var ads = Start("TESTED", "OVERSEA", iconShown: false);
        AwaitUpdate(1);
        var bridge = Assert.Single(_built);
        Assert.Same(bridge, ads.Manager.MainAdsSdk);
        Assert.Equal(1, bridge.Inits);

        // Only INTER_ADS changes, from 30 to 45, which brings a new update with the same test and
        // variant. The switcher handles it without building or initialising an SDK again.
        EditRemoteConfig("TESTED", "OVERSEA", interAds: 45);
        AwaitUpdate(2);
        Assert.Single(_built);
        Assert.Equal(1, bridge.Inits);
        Assert.True(_icon.activeSelf);

        EditRemoteConfig("TESTED", "MAX", interAds: 45);
        AwaitUpdate(3);
        // Switching to Max keeps the existing SDK object but initialises it once more, so the
        // count goes from 1 to 2.
        Assert.Same(bridge, ads.Manager.MainAdsSdk);
        Assert.Equal((AdsPlatform.Max, 2), (ads.Manager.platform, bridge.Inits));
        Assert.False(_icon.activeSelf);
        Assert.Equal("MAX", GameAnalyticsSdk.CustomDimension01);
    }

    [Fact]
    public void Without_an_icon_the_switch_still_sets_the_dimension_and_the_platform_and_the_object_outlives_scene_loads()
    {
        // The icon field is left unset here, so the update must get through without one.
        _ads = new AdsManagerFixture(RemoteConfig("TESTED", "OVERSEA", interAds: 30),
            _ => new GameObject(nameof(SDKSwitcher)).AddComponent<SDKSwitcher>());
        BridgeSdkFactory.Create = _ => new RecordingSdk();

        AwaitUpdate(1);
        Assert.Equal(("DROXSeas", AdsPlatform.Overseas), (GameAnalyticsSdk.CustomDimension01, _ads.Manager.platform));

        // Loading another scene destroys ordinary objects; two frames let that finish before the
        // check.
        Engine.Scenes.SceneManager.LoadScene(1);
        _ads.Step(2);
        Assert.True(Switcher.IsAlive());
    }

    [Fact]
    public void An_update_before_the_wake_up_read_is_handled_in_full_and_the_read_a_second_later_only_logs()
    {
        var ads = Start("TESTED", "OVERSEA", iconShown: false);
        // An await reached on this thread from here on captures the world's main-thread context,
        // so its continuation is posted there.
        SynchronizationContext.SetSynchronizationContext(World.Current.MainThread);
        ads.StepUntil(() => Updates >= 1, "remote update 1", pauseMs: 25);
        // Guards the premise: the update has to arrive before the delayed read, which comes at one
        // second of game time.
        Assert.True(Engine.Timing.Time.time < 1f);

        ads.StepUntil(() => ads.Log.Lines.Any(l => l.Message == "abTestingId TESTED"), "the delayed read");

        Assert.Contains(ads.Log.Lines, l => l.Message == "abTestingVariantId OVERSEA");
        Assert.Equal(1, Updates);
        // The delayed read must leave the result of the update alone: still one SDK, the same
        // platform and a visible icon.
        Assert.Equal((AdsPlatform.Overseas, 1, true), (ads.Manager.platform, _built.Count, _icon.activeSelf));
    }
}
