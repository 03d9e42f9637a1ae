namespace App;

/// <summary>
/// The run's two backends, the native adverts' exchange and the cross-promotion backend, started only
/// once the run is known to go ahead, so a refused scene or a missing display starts no server.
/// </summary>
internal sealed class Backends(CommandLine command) : IDisposable
{
    private AdExchangeLink? _adExchange;
    private CrossPromotionLink? _crossPromotion;

    /// <summary>Starts both on the first call and points the world being installed at them.</summary>
    public void StartAndPoint()
    {
        _adExchange ??= AdExchangeLink.Start(command.AdExchange);
        _crossPromotion ??= CrossPromotionLink.Start(command.CpBackend);
        _adExchange.Point();
        _crossPromotion.Point();
    }

    public void Dispose()
    {
        _crossPromotion?.Dispose();
        _adExchange?.Dispose();
    }
}
