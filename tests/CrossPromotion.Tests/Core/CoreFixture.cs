using System.Diagnostics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.Tests.Support;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Resources;
using Sandbox;
using Sandbox.CrossPromotion;

namespace CrossPromotion.Tests.Core;

/// <summary>
/// The module on a headless host, its network settings pointed at the stand-in backend on a loopback
/// port. The first scene holds the panel manager with its three entry widgets, hidden as authored.
/// Tests step the world until what they wait for has come back over the network.
/// </summary>
public sealed class CoreFixture : IAsyncDisposable
{
    public const string OwnPackage = "com.brewline.game";

    private CoreFixture(SandboxServer server, CrossPromotionBackend backend, ModuleFixture module)
    {
        Server = server;
        Backend = backend;
        Module = module;
    }

    public SandboxServer Server { get; }
    public CrossPromotionBackend Backend { get; }
    public ModuleFixture Module { get; }
    public CrossPromotionCore Core => CrossPromotionCore.Instance;
    public UIManager Ui => UIManager.Instance;
    public string Uid => Platform.Device.DeviceInfo.deviceUniqueIdentifier;

    /// <summary>A backend that lets this game show and report, unless the test seeds it otherwise.</summary>
    public static async Task<CoreFixture> StartAsync(Action<CrossPromotionBackend>? seed = null, Action<World>? install = null)
    {
        var backend = new CrossPromotionBackend();
        if (seed != null) seed(backend);
        else backend.Apps.Add(new AppEntry(1, "Brewline", false, OwnPackage));
        var server = await SandboxServer.StartAsync(app => CrossPromotionService.Map(app, backend));
        var module = new ModuleFixture(_ => PlaceManager());
        install?.Invoke(module.World);
        Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!.SetBaseUrlOfEveryEnvironment(server.BaseAddress.ToString());
        return new CoreFixture(server, backend, module);
    }

    public IEnumerable<RecordedRequest> RequestsTo(string path) => Backend.Requests.Where(r => r.Path == path);

    public GameObject Widget(string name) => Ui.transform.Find(name)!.gameObject;

    /// <summary>Steps frames until the condition holds; the deadline is real time, for replies that cross the loopback.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("never came: " + what);
            Module.Host.Step();
            Thread.Sleep(1);
        }
    }

    public void StartUp()
    {
        _ = Core;
        StepUntil(() => Core.IsStartUpDone, "the end of the start-up");
    }

    public async ValueTask DisposeAsync()
    {
        Module.Dispose();
        await Server.DisposeAsync();
    }

    private static void PlaceManager()
    {
        var root = new GameObject("Cross-promotion UI");
        root.AddComponent<UIManager>();
        foreach (var name in (string[])[UIManager.ListEntryIconButtonName, UIManager.SlideListEntryButtonName, UIManager.BannerListDisplayName])
        {
            var widget = new GameObject(name);
            widget.transform.SetParent(root.transform, false);
            widget.SetActive(false);
        }
    }
}
