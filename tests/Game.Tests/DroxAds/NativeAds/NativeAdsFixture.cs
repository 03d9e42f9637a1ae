using DroxAds;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Tests.DroxAds.Http;
using Platform;
using Sandbox;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.NativeAds;

/// <summary>
/// The exchange stand-in on a free loopback port and a headless game whose one scene the test
/// builds (named as a game scene), with both exchange hosts and the address echo pointed at the
/// stand-in and the native-ad core started afresh.
/// </summary>
public sealed class NativeAdsFixture : IAsyncDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brewline-nads-").FullName;

    private NativeAdsFixture(SandboxServer server, AdExchangeState state, string sceneName, Action<Scene> build, string? contentFolder)
    {
        Server = server;
        State = state;
        Debug.AddSink(Log);
        var options = new HostOptions
        {
            DataFolder = _folder,
            Install = world =>
            {
                world.SceneCatalog.Add(0, sceneName, build);
                Game.Content.NativeAds.NativeBannerTemplate.Register(world);
                PlatformServices.Install();
            },
        };
        Host = new HeadlessHost(contentFolder == null ? options : options with { ContentFolder = contentFolder });
        Host.Boot();
        OnFrameLoop();
        var endpoints = ExchangeEndpoints.Current;
        endpoints.PointAt(server.BaseAddress.ToString());
        endpoints.requestTimeout = 100000;
        NetWorkTool.echoUrl = Url(AdExchangeService.EchoPath);
        ResetModule();
    }

    public SandboxServer Server { get; }
    public AdExchangeState State { get; }
    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>A game on the shipped content, or on the content folder given.</summary>
    public static async Task<NativeAdsFixture> StartAsync(string sceneName = "Game", Action<Scene>? build = null, string? contentFolder = null)
    {
        var state = new AdExchangeState();
        var server = await SandboxServer.StartAsync(app => AdExchangeService.Map(app, state));
        return new NativeAdsFixture(server, state, sceneName, build ?? (_ => { }), contentFolder);
    }

    public string Url(string path) => new Uri(Server.BaseAddress, path.TrimStart('/')).ToString();

    internal static DroxNativeAdsCore Core => DroxNativeAdsCore.Instance;

    /// <summary>The core started in the given region, as the bootstrap starts it.</summary>
    public void StartCore(string region = "IN")
    {
        Core.region = region;
        Run(() => Core.Init());
    }

    /// <summary>Plays a fault on the next bid request: every load asks the address echo first, which gets a harmless no-wait delay.</summary>
    public void ScriptBidFault(ExchangeFault fault)
    {
        State.ScriptFault(ExchangeFault.Delay(0));
        State.ScriptFault(fault);
    }

    /// <summary>Bid requests the stand-in has received.</summary>
    public int BidRequests => State.Requests.Count(r => r.Path.EndsWith(AdExchangeService.BidPath, StringComparison.Ordinal));

    /// <summary>The game-analytics ad events sent, each as its arguments joined by "/".</summary>
    public List<string> AdEvents() =>
        PlatformServices.Current.Calls.Find("GameAnalytics.NewAdEvent").Select(c => string.Join("/", c.Args)).ToList();

    /// <summary>Steps frames until the task ends, giving the network real time.</summary>
    public T Run<T>(Func<Task<T>> operation, int seconds = 30)
    {
        OnFrameLoop();
        var task = operation();
        StepUntil(() => task.IsCompleted, seconds);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Func<Task> operation, int seconds = 30) => Run(async () => { await operation(); return 0; }, seconds);

    /// <summary>Steps frames until the condition holds; fails after a generous real-time deadline.</summary>
    public void StepUntil(Func<bool> condition, int seconds = 30)
    {
        OnFrameLoop();
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("the awaited result never came");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Game time passing without waiting for the network.</summary>
    public void StepSeconds(float seconds)
    {
        OnFrameLoop();
        Host.StepSeconds(seconds);
    }

    // The test runner may move a test between threads; game awaits resume on the frame loop.
    private void OnFrameLoop() => SynchronizationContext.SetSynchronizationContext(Host.World.MainThread);

    // The module's services live for the process; each test starts them as a fresh launch would find them.
    private static void ResetModule()
    {
        Core.isInit = false;
        Core.currentAdIndex = 0;
        Core.region = "";
        var manager = DroxNativeAdsManager.Instance;
        manager.isLoaded = false;
        manager.oldAdFlag = 0;
        manager.ss = null;
        SimpleMail<Action?>.Instance.Remove(MailId.ImpTrackers);
    }

    public async ValueTask DisposeAsync()
    {
        Host.Dispose();
        // The bootstrap's log wiring points the world's outputs at the console; later tests find them unset again.
        OrbaltLog.orbaltLog = OrbaltLog.orbaltLogWaring = OrbaltLog.orbaltLogError = null;
        CustomLog.path = null;
        CustomLog.customLog = CustomLog.customLogWaring = CustomLog.customLogError = null;
        var http = HttpHelper.Instance;
        http.httpLog = http.httpLogWarning = http.httpLogError = null;
        Debug.RemoveSink(Log);
        await Server.DisposeAsync();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Gives each test a fresh exchange and game; serialised with the other tests of the module's state in the running world.</summary>
[Collection(HttpHelperCollection.Name)]
public abstract class NativeAdsTestBase : IAsyncLifetime
{
    protected NativeAdsFixture Ads { get; private set; } = null!;

    protected virtual string SceneName => "Game";

    protected virtual void Build(Scene scene) { }

    public async Task InitializeAsync() => Ads = await NativeAdsFixture.StartAsync(SceneName, Build);

    public async Task DisposeAsync() => await Ads.DisposeAsync();
}
