using JsonTemplet;

namespace DroxAds;

/// <summary>How a load picks one bid of a reply.</summary>
internal static class BidChoice
{
    /// <summary>The bid after the cursor, wrapping to the first; the first load after start therefore picks bid 1.</summary>
    public static int InTurn(int cursor, int count) => cursor + 1 < count ? cursor + 1 : 0;

    /// <summary>The highest price; a tie keeps the earlier bid.</summary>
    public static int HighestPrice(IReadOnlyList<Bid> bids)
    {
        var best = 0;
        for (var i = 1; i < bids.Count; i++)
            if (bids[i].price > bids[best].price) best = i;
        return best;
    }
}
