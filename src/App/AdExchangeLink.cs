using DroxAds;
using Sandbox;
using Sandbox.AdExchange;

namespace App;

/// <summary>
/// Where the native adverts come from: the loopback exchange stand-in, started on a free port for
/// this run, or the exchange named with --ad-exchange, in which case none is started.
/// </summary>
internal sealed class AdExchangeLink : IDisposable
{
    private readonly SandboxServer? _embedded;
    private readonly AdExchangeState? _state;

    private AdExchangeLink(string baseAddress, SandboxServer? embedded, AdExchangeState? state)
    {
        BaseAddress = baseAddress.TrimEnd('/');
        _embedded = embedded;
        _state = state;
    }

    public string BaseAddress { get; }

    /// <summary>What the loopback exchange has seen and counted; none for an outside exchange.</summary>
    internal AdExchangeState? State => _state;

    /// <summary>Blocks until the loopback exchange listens, so the window and the frame loop stay on the main thread.</summary>
    public static AdExchangeLink Start(string? external)
    {
        if (external != null) return new AdExchangeLink(external, null, null);
        var state = new AdExchangeState();
        try
        {
            var server = SandboxServer.StartAsync(app => AdExchangeService.Map(app, state)).GetAwaiter().GetResult();
            return new AdExchangeLink(server.BaseAddress.ToString(), server, state);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            // The game runs on without native adverts: every load fails and is retried.
            Console.Error.WriteLine($"Brewline: the loopback ad exchange could not start ({e.Message}); no native adverts this run");
            return new AdExchangeLink("", null, null);
        }
    }

    /// <summary>Points both exchange hosts and the address echo of the world being installed at this exchange.</summary>
    public void Point()
    {
        if (BaseAddress.Length == 0) return;
        ExchangeEndpoints.Current.PointAt(BaseAddress);
        NetWorkTool.echoUrl = BaseAddress + AdExchangeService.EchoPath;
    }

    /// <summary>Stops the loopback exchange, saying what it counted.</summary>
    public void Dispose()
    {
        if (_embedded == null) return;
        Console.WriteLine($"Ad exchange: {_state!.TrackerTotal("imp")} impressions and {_state.TrackerTotal("click")} clicks counted");
        _embedded.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
