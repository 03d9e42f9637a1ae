using System.Diagnostics;
using CrossPromotion;
using CrossPromotion.Core;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Resources;
using CrossPromotion.Network;
using Engine.UI;
using Game.Content;
using Game.Content.CrossPromotionUi;
using Platform.Device;
using Sandbox;
using Sandbox.CrossPromotion;
using Debug = Engine.Diagnostics.Debug;

namespace Game.Tests.CrossPromotion;

/// <summary>
/// The game's content on a headless host whose network settings point at the stand-in backend on
/// a loopback port, with a test scene holding the module's canvas; the points centre's parts are
/// put on a canvas of their own once the module has started.
/// The host's adverts are stood in for by a provider the test answers, and its currency grants are
/// counted.
/// </summary>
public sealed class PointsFixture : IAsyncDisposable
{
    private PointsFixture(SandboxServer server, CrossPromotionBackend backend, string dataFolder)
    {
        Server = server;
        Backend = backend;
        DataFolder = dataFolder;
    }

    public SandboxServer Server { get; }
    public CrossPromotionBackend Backend { get; }
    public string DataFolder { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public World World => Host.World;
    public Engine.Diagnostics.MemoryLogSink Log { get; } = new();

    /// <summary>Success actions of the adverts asked for and not yet answered.</summary>
    public List<Action> PendingAdverts { get; } = [];

    public List<int> Grants { get; } = [];

    public IReadOnlyList<RecordedRequest> RequestsTo(string path, string method = "GET") =>
        Backend.Requests.Where(r => r.Path == path && r.Method == method).ToArray();

    /// <summary>Starts the backend, seeded as the test wants, and the game on it; ready once the module has started.</summary>
    public static async Task<PointsFixture> StartAsync(Action<CrossPromotionBackend>? seed = null)
    {
        var backend = new CrossPromotionBackend { AreaStatus = 0, StartingPoints = 100 };
        seed?.Invoke(backend);
        var server = await SandboxServer.StartAsync(app => CrossPromotionService.Map(app, backend));
        var fixture = new PointsFixture(server, backend, Directory.CreateTempSubdirectory("brewline-points-").FullName);
        Debug.AddSink(fixture.Log);
        fixture.Host = new HeadlessHost(new HostOptions
        {
            DataFolder = fixture.DataFolder,
            StartScene = "Points",
            Install = world =>
            {
                GameContent.Install(world);
                GameSeed.ListOwnGame(backend, DeviceInfo.applicationIdentifier);
                Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!.SetBaseUrlOfEveryEnvironment(server.BaseAddress.ToString());
                world.SceneCatalog.Add(9, "Points", _ => CrossPromotionTemplates.Place());
            },
        });
        using (new FrameLoopScope(fixture.World.MainThread)) fixture.Host.Boot();
        AdBridge.ConfigureShowRewardAd(fixture.PendingAdverts.Add);
        AdBridge.ConfigureAddDiamonds(fixture.Grants.Add);
        fixture.StepUntil(() => CrossPromotionCore.Instance.IsStartUpDone, "the module's start-up");
        return fixture;
    }

    /// <summary>Steps frames until the condition holds; fails after a generous stretch of real time.</summary>
    public void StepUntil(Func<bool> condition, string? what = null)
    {
        using var frameLoop = OnFrameLoop();
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("never came: " + (what ?? "the awaited state") + "\n" + string.Join("\n", Backend.Requests.Select(r => r.Method + " " + r.Path + r.Query)) + "\n" + string.Join("\n", Log.Lines.TakeLast(30).Select(l => l.Message)));
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Lets calls under way finish: frames for a while, so that nothing awaited is left over.</summary>
    public void Settle(int frames = 30)
    {
        using var frameLoop = OnFrameLoop();
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }
    }

    /// <summary>Presses and releases the pointer over a button, as a player would, and lets the frames after it run.</summary>
    public void Tap(Button button)
    {
        Assert.True(button.gameObject.activeInHierarchy, $"\"{button.name}\" is not on screen");
        using var frameLoop = OnFrameLoop();
        World.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
        Host.Step(3);
    }

    /// <summary>Builds a tree in template form, so nothing wakes half-made, then puts a live copy on a canvas of its own.</summary>
    public GameObject Show(Action<RectTransform> build)
    {
        using var frameLoop = OnFrameLoop();
        var template = World.Templates.Build(() =>
        {
            var canvas = GamePalette.Ui.Canvas("Points Test Canvas");
            build(canvas);
            return canvas.gameObject;
        });
        return EngineObject.Instantiate(template);
    }

    /// <summary>
    /// Makes the frame loop this thread's synchronisation context, as the game's main thread has it,
    /// so that game code started from the test resumes between frames. The scope puts the runner's
    /// context back, since the test's own awaits must not wait on a loop nobody pumps.
    /// </summary>
    public FrameLoopScope OnFrameLoop() => new(World.MainThread);

    /// <summary>The frame loop as the thread's context until disposed, then the context there was before.</summary>
    public readonly struct FrameLoopScope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        public FrameLoopScope(SynchronizationContext frameLoop)
        {
            _previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(frameLoop);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
    }

    /// <summary>The host pays the adverts asked for so far, as the ads layer does once one is watched.</summary>
    public void WatchAdverts()
    {
        using var frameLoop = OnFrameLoop();
        var pending = PendingAdverts.ToArray();
        PendingAdverts.Clear();
        foreach (var onSuccess in pending) onSuccess();
    }

    public async ValueTask DisposeAsync()
    {
        AdBridge.ConfigureShowRewardAd(null);
        AdBridge.ConfigureAddDiamonds(null);
        Host.Dispose();
        await Server.DisposeAsync();
        Debug.RemoveSink(Log);
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
