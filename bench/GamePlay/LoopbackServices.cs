using App;

namespace Bench.GamePlay;

/// <summary>The loopback stand-ins the App starts before the first scene, started and pointed at the same way.</summary>
internal sealed class LoopbackServices : IDisposable
{
    private readonly AdExchangeLink _adExchange = AdExchangeLink.Start(null);
    private readonly CrossPromotionLink _crossPromotion = CrossPromotionLink.Start(null);

    /// <summary>Points the world being installed at them.</summary>
    public void Point()
    {
        _adExchange.Point();
        _crossPromotion.Point();
    }

    public void Dispose()
    {
        _crossPromotion.Dispose();
        _adExchange.Dispose();
    }
}
