using Engine.Diagnostics;
using Game.Tests.AdsManagerTests;
using Platform;
using Platform.Recording;
using SDPackage;

namespace Game.Tests.BridgeSdk;

/// <summary>
/// The ads facade on the Overseas platform, so it builds the bridge SDK over the stand-in ads
/// bridge, on the headless host with quarter-second frames. Every load fills; the ad settings
/// carry a unit id per advert kind unless the test changes them before the facade wakes.
/// </summary>
public sealed class BridgeFixture : IDisposable
{
    public const string Package = "com.quarvent.admob.overseasadsbridge";
    public const string BridgeThread = "java:" + Package;
    public const string TrackRevenue = "com.vemra.track.TrackUtils.trackAdExposeRevenue";

    private readonly AdsManagerFixture _ads;

    public BridgeFixture(Action<AdsInfoSetting>? settings = null, Action<PlatformServices>? phone = null)
    {
        _ads = new AdsManagerFixture(beforeWake: manager =>
        {
            var platform = PlatformServices.Current;
            platform.Settings.ads.fillRate = 1;
            phone?.Invoke(platform);
            var ids = new AdsInfoSetting
            {
                overseasAppId = "app-1",
                overseasSystemId = "system-1",
                overseasChannelId = "channel-1",
                overseasInterstitialId = "unit-interstitial",
                rewardId = "unit-rewarded",
                overseasBannerId = "unit-banner",
                maxAppOpenId = "unit-app-open",
            };
            settings?.Invoke(ids);
            Settings = ids;
            AdsInfoBase.Setting = ids;
            manager.GetComponent<AdsManager>()!.platform = AdsPlatform.Overseas;
        });
    }

    public AdsInfoSetting Settings { get; private set; } = null!;
    public AdsManager Manager => _ads.Manager;
    public OverseasAdsSdk Sdk => Assert.IsType<OverseasAdsSdk>(Manager.MainAdsSdk);
    public PlatformServices Phone => PlatformServices.Current;
    public MemoryLogSink Log => _ads.Log;

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>The game's calls into the ads bridge, oldest first.</summary>
    public IReadOnlyList<PlatformCall> BridgeCalls =>
        Phone.Calls.All.Where(c => c.Kind == CallKind.Call && c.Target.StartsWith(Package, StringComparison.Ordinal)).ToList();

    public IReadOnlyList<PlatformCall> Calls(string targetSuffix) => Phone.Calls.Find(targetSuffix);

    public void Step(int frames = 1) => _ads.Step(frames);

    public void StepUntil(Func<bool> condition, string what) => _ads.StepUntil(condition, what);

    /// <summary>Waits for the bridge's thread without stepping a frame, so the test knows which frame it answered in.</summary>
    public static void WaitForBridge(Func<bool> condition, string what)
    {
        if (!SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5))) Assert.Fail("the bridge never answered: " + what);
    }

    /// <summary>Steps until the library has set up the app-open advert and requested the first banner (when there is a banner id).</summary>
    public void CompleteInitialisation()
    {
        StepUntil(() => Phone.AdsBridge.IsInitialised && Calls("TemplateAds.SetCallback").Count > 0, "initialisation complete");
        if (Settings.overseasBannerId.Length > 0 || Settings.bannerId.Length > 0)
            WaitForBridge(() => Calls("TemplateAds.reqTemplateAd").Count > 0, "first banner requested");
    }

    public void Dispose() => _ads.Dispose();
}
