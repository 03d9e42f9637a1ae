using System.Diagnostics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Hosting;
using Engine.Resources;
using Engine.Timing;
using Game.Content.CrossPromotionUi;
using Platform;
using Platform.Device;
using Sandbox;
using Sandbox.CrossPromotion;
using Debug = Engine.Diagnostics.Debug;
using MemoryLogSink = Engine.Diagnostics.MemoryLogSink;

using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.PromotedGames;

/// <summary>
/// The module's canvas in a scene of its own on the headless host, talking to the seeded stand-in
/// backend on a loopback port, with the stand-in phone's launcher off. Waits step the frame loop
/// until what they wait for has happened, with a generous real-time deadline for the network.
/// </summary>
public sealed class PromotionFixture : IDisposable
{
    private readonly SandboxServer _server;

    public PromotionFixture()
    {
        Backend = GameSeed.Create();
        _server = SandboxServer.StartAsync(app => CrossPromotionService.Map(app, Backend)).GetAwaiter().GetResult();
        Debug.AddSink(Log);
        Host = new HeadlessHost(new HostOptions
        {
            DataFolder = DataFolder,
            Install = world =>
            {
                CrossPromotionTemplates.Register(world);
                world.SceneCatalog.Add(0, "Promotion", _ => CrossPromotionTemplates.Place());
                PlatformServices.Install();
                PlatformServices.Current.Settings.urls.launch = false;
                GameSeed.ListOwnGame(Backend, DeviceInfo.applicationIdentifier);
                Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!.SetBaseUrlOfEveryEnvironment(_server.BaseAddress.ToString());
            },
        });
        Host.Boot();
        OnFrameLoop();
        WaitForNetwork(() => CrossPromotionCore.Instance.IsStartUpDone, "the module's start-up");
    }

    public CrossPromotionBackend Backend { get; }
    public HeadlessHost Host { get; }
    public PlatformServices Phone => PlatformServices.Current;
    public MemoryLogSink Log { get; } = new();
    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brewline-promotion-").FullName;

    public IReadOnlyList<RecordedRequest> RequestsTo(string path) => Backend.Requests.Where(r => r.Path == path).ToArray();

    /// <summary>Opens a panel as its entry would, on the frame loop.</summary>
    public T Open<T>(UIPanelName name) where T : UIItem
    {
        OnFrameLoop();
        return (T)(CpUIManager.Instance.OpenPanel(name, false) ?? throw new InvalidOperationException("no panel " + name));
    }

    /// <summary>
    /// Makes the frame loop the test thread's synchronisation context, as the game's main thread has
    /// it, so that awaits in the module resume between frames. The test runner gives each test body
    /// a context of its own, so a test calls this (or <see cref="Open{T}"/>) before it starts module work.
    /// </summary>
    public void OnFrameLoop() => SynchronizationContext.SetSynchronizationContext(Host.World.MainThread);

    /// <summary>Steps frames until the condition holds; fails after 20 s of real time.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("waited in vain for " + what);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Waits for the network with game time stopped, so countdowns stand still however long the
    /// loopback takes on a busy machine; frames still run, so replies are taken in.
    /// </summary>
    public void WaitForNetwork(Func<bool> condition, string what)
    {
        var scale = Time.timeScale;
        Time.timeScale = 0;
        try { WaitFor(condition, what); }
        finally { Time.timeScale = scale; }
    }

    /// <summary>Gives requests in flight a moment to arrive, with game time stopped.</summary>
    public void LetRequestsLand()
    {
        var until = Stopwatch.StartNew();
        WaitForNetwork(() => until.Elapsed > TimeSpan.FromMilliseconds(300), "a quiet moment");
    }

    public void Dispose()
    {
        Host.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Debug.RemoveSink(Log);
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
