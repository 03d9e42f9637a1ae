namespace App;

/// <summary>
/// The run's two backends, the native adverts' exchange and the cross-promotion backend, started only
/// once the run is known to go ahead, so a refused scene or a missing display starts no server. They
/// start on pool threads, side by side, so they come up while the window opens.
/// </summary>
internal sealed class Backends(string? adExchange, string? cpBackend) : IDisposable
{
    private Task<AdExchangeLink>? _adExchange;
    private Task<CrossPromotionLink>? _crossPromotion;

    public Backends(CommandLine command) : this(command.AdExchange, command.CpBackend) { }

    /// <summary>Starts both on the first call, without waiting for them to listen.</summary>
    public void Start()
    {
        _adExchange ??= Task.Run(() => AdExchangeLink.Start(adExchange));
        _crossPromotion ??= Task.Run(() => CrossPromotionLink.Start(cpBackend));
    }

    /// <summary>
    /// Waits until both listen and points the world at them; before the first scene, so adverts
    /// answer from the first request on.
    /// </summary>
    public void Point()
    {
        Start();
        _adExchange!.GetAwaiter().GetResult().Point();
        _crossPromotion!.GetAwaiter().GetResult().Point();
    }

    /// <summary>Stops both, waiting for a start still under way, so no server is left listening.</summary>
    public void Dispose()
    {
        Started(_crossPromotion)?.Dispose();
        Started(_adExchange)?.Dispose();
    }

    private static T? Started<T>(Task<T>? start) where T : class
    {
        if (start == null) return null;
        ((Task)start).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        return start.IsCompletedSuccessfully ? start.Result : null;
    }
}
