using CrossPromotion.Network;
using Engine.Resources;
using Platform;
using Platform.Device;
using Sandbox;
using Sandbox.CrossPromotion;

namespace App;

/// <summary>
/// Where the cross-promotion module finds its backend: the loopback stand-in, started on a free port
/// for this run and seeded for this game, or the one named with --cp-backend, in which case none is
/// started. Either address becomes the base address of every environment of the network settings.
/// </summary>
internal sealed class CrossPromotionLink : IDisposable
{
    private readonly SandboxServer? _embedded;
    private readonly CrossPromotionBackend? _backend;

    private CrossPromotionLink(string baseAddress, SandboxServer? embedded, CrossPromotionBackend? backend)
    {
        BaseAddress = baseAddress;
        _embedded = embedded;
        _backend = backend;
    }

    public string BaseAddress { get; }

    /// <summary>Blocks until the loopback backend listens, so the window and the frame loop stay on the main thread.</summary>
    public static CrossPromotionLink Start(string? external)
    {
        if (external != null) return new CrossPromotionLink(external, null, null);
        var backend = GameSeed.Create();
        var server = SandboxServer.StartAsync(app => CrossPromotionService.Map(app, backend)).GetAwaiter().GetResult();
        return new CrossPromotionLink(server.BaseAddress.ToString(), server, backend);
    }

    /// <summary>Points the network settings of the world being installed at this backend.</summary>
    public void Point()
    {
        // The game's own package is known once the phone stand-in is up.
        if (_backend != null && PlatformServices.IsInstalled) GameSeed.ListOwnGame(_backend, DeviceInfo.applicationIdentifier);
        Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)?.SetBaseUrlOfEveryEnvironment(BaseAddress);
    }

    public void Dispose() => _embedded?.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
