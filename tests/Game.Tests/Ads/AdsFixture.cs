using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Engine.Timing;
using SDPackage;

namespace Game.Tests.Ads;

/// <summary>
/// A headless game whose frames last a quarter second (exact in floats, so timers land on their
/// thresholds), with one object that advances the pacing rules each frame as the ads facade does.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public const float FrameSeconds = 0.25f;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-ads-").FullName;

    public AdsFixture(Action<Engine.Scenes.Scene>? build = null)
    {
        Debug.AddSink(Log);
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = _dataFolder,
            Install = world => world.SceneCatalog.Add(0, "Ads", scene =>
            {
                new GameObject("Rules").AddComponent<RulesDriver>();
                build?.Invoke(scene);
            }),
        }, FrameSeconds);
        Host.Boot();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>Fresh settings, with stored play time and level, handed to the rules as the facade does at wake-up.</summary>
    public AdsInfoSetting Init(Action<AdsInfoSetting>? configure = null, float gameTime = 0, int level = 0)
    {
        var setting = new AdsInfoSetting();
        configure?.Invoke(setting);
        PreferenceStore.SetFloat(AdsLogic.GameTimeKey, gameTime);
        PreferenceStore.SetInt(AdsLogic.CurrentLevelKey, level);
        AdsInfoBase.Setting = setting;
        AdsLogic.OnInit(setting);
        return setting;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Debug.RemoveSink(Log);
        Host.Dispose();
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    private sealed class RulesDriver : Behaviour
    {
        protected override void Update() => AdsLogic.OnUpdate(Time.deltaTime, Time.unscaledDeltaTime);
    }
}
