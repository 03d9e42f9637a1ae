using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Game.Content.DebugPanel;
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>
/// A headless game whose first scene holds the ads facade (with the editor platform Max) and the
/// ads debug panel, as the boot scene does; scene 1 is empty, for scene loads. Frames last a
/// quarter second, exact in floats. Remote configuration is the given JSON, written to the data
/// folder before the game starts.
/// </summary>
public sealed class AdsManagerFixture : IDisposable
{
    public const float FrameSeconds = 0.25f;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-adsmanager-").FullName;

    public AdsManagerFixture(string? remoteConfig = null, Action<GameObject>? beforeWake = null)
    {
        Debug.AddSink(Log);
        File.WriteAllText(Path.Combine(_dataFolder, "remote-config.json"), remoteConfig ?? """{ "configs": {} }""");
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = _dataFolder,
            Install = world =>
            {
                world.SceneCatalog.Add(0, "Ads", _ =>
                {
                    var manager = new GameObject(nameof(AdsManager));
                    manager.SetActive(false);
                    manager.AddComponent<AdsManager>();
                    beforeWake?.Invoke(manager);
                    manager.SetActive(true);
                    DebugPanelBuilder.Build(developerAidsShown: true);
                });
                world.SceneCatalog.Add(1, "Empty", scene => { _ = new GameObject("Empty"); });
            },
        }, FrameSeconds);
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();
    public AdsManager Manager => AdsManager.Instance!;
    public DebugManager Panel => DebugManager.Instance!;
    public TestFullScreen? Placeholder => Panel.FullScreen?.GetComponent<TestFullScreen>();

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until the condition holds, giving the stand-in threads real time to answer.</summary>
    /// <param name="pauseMs">Real time between frames: a test that needs a background answer within a little game time
    /// gives that answer more real time per frame, so a loaded machine does not run the clock past it.</param>
    public void StepUntil(Func<bool> condition, string what, int maxFrames = 2000, int pauseMs = 1)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.Step();
            Thread.Sleep(pauseMs);
        }
        Assert.Fail("never happened: " + what);
    }

    /// <summary>Presses and releases the pointer over the button; the click lands in the second frame.</summary>
    public void Tap(Button button)
    {
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
        Step(2);
    }

    public IEnumerable<string> Warnings => Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Host.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>An ad SDK standing in for the Android ads bridge: counts its set-ups and can report a rewarded advert shown at once.</summary>
internal sealed class RecordingSdk : IAdsSDK
{
    public int Inits;
    public Action? OnShowReward;

    public void OnInit() => Inits++;
    public void ShowAppOpen(bool forceShow) { }
    public void ShowBanner() { }
    public void ShowReward() => OnShowReward?.Invoke();
    public void ShowInterstitial() { }
    public bool RewardAdsReady() => true;
    public void PauseState(bool isPaused) { }
}
