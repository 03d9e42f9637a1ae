/*
 * Drives the native-ad core through complete loads against the sandbox exchange and checks which
 * bid is picked, what the caller receives, which ad events go out and how failures end. A test
 * sets the bids with Offer or scripts a fault, starts the core, and then calls FullLoad, which
 * steps frames until the load's task is done. The position of the last chosen bid lives in the
 * core between loads, so the order of loads within a test matters. The fixture puts it back to 0
 * for each test.
 */
using System.Text.Json.Nodes;
using DroxAds;
using Engine.UI;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.NativeAds;

public sealed class CoreLoadTests : NativeAdsTestBase
{
    private const string Request = "Request/OfferWall/Drox/Icon";
    private const string Show = "Show/OfferWall/Drox/Icon";
    private const string Offline = "FailedShow/OfferWall/Drox/Icon/Offline";

    /// <summary>
    /// Holds the four callback arguments, so a test can tell a load that delivered nothing (null)
    /// from one that delivered an advert without a picture (Image is null).
    /// </summary>
    private sealed record Delivered(string Title, Sprite? Image, string Url, JsonNode Adm);

    /// <summary>
    /// The callback fills the captured variable while Run steps the frames, so the tuple is read
    /// only after the task has ended. Ad stays null if the callback never ran.
    /// </summary>
    private (bool Loaded, Delivered? Ad) FullLoad(bool inTurn = false)
    {
        Delivered? ad = null;
        var loaded = Ads.Run(() => NativeAdsFixture.Core.LoadNativeAdsData((t, i, u, a) => ad = new Delivered(t, i, u, a), 0, inTurn));
        return (loaded, ad);
    }

    /// <summary>
    /// Swaps the whole bid list under the lock, so code that takes the same lock sees either the
    /// old bids or the new ones, not an empty list in between.
    /// </summary>
    private void Offer(params ExchangeAd[] ads)
    {
        lock (Ads.State.Ads)
        {
            Ads.State.Ads.Clear();
            Ads.State.Ads.AddRange(ads);
        }
    }

    [Fact]
    public void A_full_load_delivers_the_highest_bid_with_its_picture_target_and_markup_and_reports_it()
    {
        Ads.StartCore();
        var (loaded, ad) = FullLoad();

        Assert.True(loaded);
        Assert.Equal(("Bean Sort Puzzle", "https://example.com/beans"), (ad!.Title, ad.Url));
        Assert.Equal((128, 128), (ad.Image!.texture.width, ad.Image.texture.height));
        // Only the end of the tracker address is compared, because the host part carries the port
        // that the server was given for this run.
        Assert.EndsWith("/track/imp/bean", ad.Adm["native"]!["imptrackers"]![0]!.GetValue<string>(), StringComparison.Ordinal);
        Assert.Equal([Request, Show], Ads.AdEvents());
        // The index rests on the chosen bid, and the next in-turn load counts on from there.
        Assert.Equal(1, NativeAdsFixture.Core.currentAdIndex);
        Assert.True(Ads.Log.Contains("Set Adm:{\"native\""));
        Assert.True(Ads.Log.Contains("link:   https://example.com/beans"));
    }

    [Fact]
    public void A_preload_refills_its_record_and_raises_the_flag_without_ad_events_even_when_the_exchange_is_empty()
    {
        Ads.StartCore();
        var data = new AdsData();
        Assert.True(Ads.Run(() => NativeAdsFixture.Core.ProLoadNativeAdsData(data)));
        // The second preload reuses the same record: the flag goes up by one with each success, so
        // it reads 2 here and stays 2 after the failed third one.
        Assert.True(Ads.Run(() => NativeAdsFixture.Core.ProLoadNativeAdsData(data)));
        Assert.Equal(("Bean Sort Puzzle", 2), (data.title, data.flag));
        Assert.NotNull(data.sprite);

        Ads.ScriptBidFault(ExchangeFault.Status(503));
        Assert.False(Ads.Run(() => NativeAdsFixture.Core.ProLoadNativeAdsData(data)));
        Assert.Equal(2, data.flag);
        Assert.Empty(Ads.AdEvents());
        // Preloads leave the index where the reset put it, so they do not disturb the turn order
        // of full loads.
        Assert.Equal(0, NativeAdsFixture.Core.currentAdIndex);
    }

    public static TheoryData<float[], bool[], int[]> Choices => new()
    {
        // In turn over three bids: the first load after start already takes bid 1.
        { [0.5f, 0.5f, 0.5f], [true, true, true, true], [1, 2, 0, 1] },
        { [0.9f], [true, true], [0, 0] },
        // Highest price, ties keep the earlier bid; a later in-turn load goes on from the chosen bid.
        { [0.2f, 0.5f, 0.5f, 0.1f], [false, true], [1, 2] },
        // A bid without a price competes with 0.
        { [0f, -1f], [false], [0] },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Bids_are_chosen_in_turn_or_by_highest_price(float[] prices, bool[] inTurn, int[] expected)
    {
        // Each title carries the bid's position, so the titles delivered show which positions were
        // chosen.
        Offer([.. prices.Select((price, i) => new ExchangeAd("ad" + i, "Advert " + i, price, "https://example.com/" + i))]);
        Ads.StartCore();

        var chosen = inTurn.Select(turn => FullLoad(turn).Ad!.Title).ToArray();

        Assert.Equal(expected.Select(i => "Advert " + i), chosen);
    }

    /// <summary>
    /// Offline is reported only where the HTTP exchange itself fails. An answer that arrives but
    /// holds nothing usable leaves just the request event. The bare advert wins at price 9, and the
    /// load then fails without falling back to a lower bid.
    /// </summary>
    public static TheoryData<string, Action<NativeAdsFixture>, string[]> FailedLoads => new()
    {
        { "no fill", f => f.State.NoFill = true, [Request] },
        { "error status", f => f.ScriptBidFault(ExchangeFault.Status(500)), [Request, Offline] },
        { "connection reset", f => f.ScriptBidFault(ExchangeFault.Reset), [Request, Offline] },
        { "malformed reply", f => f.ScriptBidFault(ExchangeFault.BadJson), [Request] },
        { "empty bid list", f => f.State.Ads.Clear(), [Request] },
        { "markup without assets", f => f.State.Ads.Insert(0, new ExchangeAd("bare", "Bare", 9f, "https://example.com/bare", Form: MarkupForm.None)), [Request] },
    };

    [Theory]
    [MemberData(nameof(FailedLoads))]
    public void A_load_the_exchange_cannot_fill_gives_false_and_delivers_nothing(string why, Action<NativeAdsFixture> script, string[] events)
    {
        Ads.StartCore();
        // Scripted faults are used up request by request, so they are queued after the core has
        // started and directly before the load they are meant for.
        script(Ads);

        var (loaded, ad) = FullLoad();

        Assert.False(loaded, why);
        Assert.Null(ad);
        Assert.Equal(events, Ads.AdEvents());
    }

    [Fact]
    public void A_request_that_outlives_its_time_out_is_an_empty_answer()
    {
        // Replaces the fixture's 100000, so the hanging request is given up before Run reaches its
        // own 30-second deadline.
        ExchangeEndpoints.Current.requestTimeout = 200;
        Ads.StartCore();
        Ads.ScriptBidFault(ExchangeFault.Hang);

        Assert.False(FullLoad().Loaded);
        Assert.Equal([Request, Offline], Ads.AdEvents());
    }

    [Fact]
    public void An_advert_without_a_picture_or_link_is_delivered_without_them_and_a_deep_link_is_the_click_target()
    {
        Offer(new ExchangeAd("word", "Word Garden", 1f, "https://example.com/word", HasImage: false),
            new ExchangeAd("moto", "Moto Rush 3D", 0.5f, "https://example.com/moto", Deeplink: "motorush://play"));
        Ads.StartCore();

        // The first load takes the higher price, 1 against 0.5, at position 0. The in-turn load
        // then moves on to position 1, the deep-link advert.
        var plain = FullLoad().Ad!;
        var deep = FullLoad(inTurn: true).Ad!;

        Assert.Equal(("Word Garden", null, "https://example.com/word"), (plain.Title, plain.Image, plain.Url));
        Assert.Equal(("Moto Rush 3D", "motorush://play"), (deep.Title, deep.Url));
        Assert.NotNull(deep.Image);
    }

    [Fact]
    public void Loads_before_start_or_without_a_placement_send_nothing()
    {
        Assert.False(FullLoad().Loaded);
        Assert.Equal(0, Ads.BidRequests);

        Ads.StartCore();
        NativeAdsFixture.Core.property = new DroxAdsPropertys();
        // Run unwraps the task with GetResult, so the core's own exception type arrives here and
        // not an AggregateException.
        Assert.Throws<ArgumentOutOfRangeException>(() => FullLoad());
        Assert.Equal(0, Ads.BidRequests);
    }
}
