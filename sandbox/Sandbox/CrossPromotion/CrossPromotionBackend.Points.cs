namespace Sandbox.CrossPromotion;

/// <summary>
/// The points programme of the stand-in: a box opens once its levels are played and then its
/// adverts watched, paying its points; goods are redeemed against the points and their stock.
/// Each call sees what the calls before it did, so the game's re-fetches show their effect.
/// </summary>
public sealed partial class CrossPromotionBackend
{
    /// <summary>A played level counts towards the current box until its levels are met.</summary>
    internal void CountLevel(Account account)
    {
        lock (_lock)
        {
            if (AllBoxesOpened(account) || account.GameTimes >= BoxNeedGameTimes) return;
            account.GameTimes++;
            OpenBoxWhenDue(account);
        }
    }

    /// <summary>An advert counts only once the current box's levels are met: the box's advert stage.</summary>
    internal void CountAdvert(Account account)
    {
        lock (_lock)
        {
            if (AllBoxesOpened(account) || account.GameTimes < BoxNeedGameTimes) return;
            account.AdTimes++;
            OpenBoxWhenDue(account);
        }
    }

    internal BoxState BoxOf(Account account)
    {
        lock (_lock)
            return new BoxState(BoxNeedAdTimes, account.AdTimes, BoxNeedGameTimes, account.GameTimes, account.OpenBoxTimes,
                AllBoxesOpened(account), BoxIntegrals.ToArray());
    }

    /// <summary>Ships a product when it exists, is in stock, the points cover it and the profile names a receiver and a phone.</summary>
    internal bool Redeem(Account account, Redemption order)
    {
        lock (_lock)
        {
            var index = Products.FindIndex(p => p.Id == order.GoodsId);
            if (index < 0 || string.IsNullOrWhiteSpace(order.Receiver) || string.IsNullOrWhiteSpace(order.Telephone)) return false;
            var product = Products[index];
            if (product.Stock <= 0 || account.Points < product.IntegralPrice) return false;
            account.Points -= Math.Max(0, product.IntegralPrice);
            Products[index] = product with { Stock = product.Stock - 1 };
            _redemptions.Add(order);
            return true;
        }
    }

    private bool AllBoxesOpened(Account account) => account.OpenBoxTimes >= BoxIntegrals.Length;

    private void OpenBoxWhenDue(Account account)
    {
        if (AllBoxesOpened(account) || account.AdTimes < BoxNeedAdTimes || account.GameTimes < BoxNeedGameTimes) return;
        account.Points += BoxIntegrals[account.OpenBoxTimes];
        account.OpenBoxTimes++;
        account.AdTimes = 0;
        account.GameTimes = 0;
    }
}
