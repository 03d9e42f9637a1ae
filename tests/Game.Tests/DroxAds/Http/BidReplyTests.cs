/*
 * Feeds literal JSON text to BidReply.Parse and NativeMarkup.Parse and checks what they report,
 * with no server or frame loop. A reply ends as failed, as noAd, or as a list of bids that may be
 * empty; failure is a flag plus an error line in the log, not an exception. Markup is parsed in
 * its own step, from text like that which a bid carries in adm. The malformed-reply test adds a
 * sink to the shared Debug log and must take it out again.
 */
using Engine.Diagnostics;
using JsonTemplet;

namespace Game.Tests.DroxAds.Http;

public sealed class BidReplyTests
{
    /// <summary>
    /// The price is a JSON string here, and the reader must still give the number 1.5.
    /// </summary>
    private const string OneBid = """{"seatbid":[{"bid":[{"price":"1.5","adm":"{}","ext":{"deeplink":"app://x"}}]}]}""";

    /// <summary>
    /// The cases run from unreadable text, through a root of the wrong kind, to a seatbid or bid of
    /// the wrong shape. The last one has a bid array whose entries are no objects, which fails,
    /// while the empty bid array tested further down does not.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"seatbid":[{"bid":[""")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    [InlineData("{}")]
    [InlineData("""{"seatbid":[]}""")]
    [InlineData("""{"seatbid":"none"}""")]
    [InlineData("""{"seatbid":[{"bid":{}}]}""")]
    [InlineData("""{"seatbid":[{"bid":["x",3]}]}""")]
    public void A_malformed_reply_is_one_line_and_a_failed_reply(string text)
    {
        var log = new MemoryLogSink();
        Debug.AddSink(log);
        try
        {
            var reply = BidReply.Parse(text);

            Assert.True(reply.failed);
            Assert.False(reply.noAd);
            Assert.Empty(reply.bids);
            // Filtering on the prefix keeps unrelated log lines from upsetting the count of one.
            var line = Assert.Single(log.Lines, l => l.Message.StartsWith("bid reply rejected: ", StringComparison.Ordinal));
            Assert.Equal(LogLevel.Error, line.Level);
        }
        finally
        {
            Debug.RemoveSink(log);
        }
    }

    /// <summary>
    /// An ext that is no object costs only the deeplink, not the bid. When seatbid appears twice
    /// the last one wins, so the third case gives 3 and not 1.
    /// </summary>
    [Theory]
    [InlineData(OneBid, 1.5f, "app://x")]
    [InlineData("""{"seatbid":[{"bid":[{"price":2,"adm":"{}","ext":"odd"}]}]}""", 2f, null)]
    [InlineData("""{"seatbid":[{"bid":[{"price":1}]}],"seatbid":[{"bid":[{"price":3}]}]}""", 3f, null)]
    public void Odd_but_readable_bids_are_read(string text, float price, string? deeplink)
    {
        var reply = BidReply.Parse(text);

        Assert.False(reply.failed);
        Assert.Equal((price, deeplink), (reply.bids[0].price, reply.bids[0].deeplink));
    }

    [Fact]
    public void A_root_ext_means_no_advert_whatever_else_the_reply_holds_and_an_empty_bid_list_is_no_failure()
    {
        // A seatbid that is plain text would fail the reply by itself, so this shows that the root
        // ext takes precedence.
        var noAd = BidReply.Parse("""{"ext":{},"seatbid":"broken"}""");
        var empty = BidReply.Parse("""{"seatbid":[{"bid":[]}]}""");

        Assert.Equal((true, false), (noAd.noAd, noAd.failed));
        Assert.Equal((false, false, 0), (empty.noAd, empty.failed, empty.bids.Count));
    }

    [Fact]
    public void Markup_takes_required_assets_and_its_link_and_refuses_text_that_is_not_json()
    {
        // Two of the three entries in asset survive: the second is dropped because its required is
        // the string "1", not the number. The assets list is ignored since asset is present, and
        // the number 5 is dropped from clicktrackers.
        var markup = NativeMarkup.Parse("""
            {"native":{"asset":[{"required":1,"title":{"text":"Cup"}},{"required":"1","title":{"text":"skipped"}},
              {"required":1,"img":{"url":"http://img/a.png?x=1&y=2"}}],"assets":[{"required":1}],
              "link":{"url":"http://go","clicktrackers":["http://c",5]},"imptrackers":["http://i"]}}
            """);
        var broken = NativeMarkup.Parse("{\"native\":");

        Assert.Equal([("Cup", null), (null, "http://img/a.png?x=1&y=2")], markup.assets.Select(a => (a.title, a.imageUrl)));
        Assert.Equal("http://go", markup.linkUrl);
        Assert.Equal(["http://c"], markup.clicktrackers);
        Assert.Equal(["http://i"], markup.imptrackers);
        Assert.True(broken.failed);
        Assert.Empty(broken.assets);
    }

    // A member written as null counts as missing; a markup whose root is no object gives no document and no assets.
    [Theory]
    [InlineData("""{"native":{"asset":[{"required":1}]}}""", true, 1, false, true)]
    [InlineData("""{"native":{"asset":null,"assets":[{"required":1}],"link":null}}""", false, 1, false, true)]
    [InlineData("""{"native":{"assets":[{"required":1}],"link":{}}}""", false, 1, true, true)]
    [InlineData("""[{"native":{"asset":[{"required":1}]}}]""", false, 0, false, false)]
    public void Markup_tells_its_list_spelling_its_link_and_gives_its_document(string adm, bool asset, int assets, bool hasLink, bool document)
    {
        var markup = NativeMarkup.Parse(adm);

        // An empty link object still counts as a link, while a null one does not; assetSpelling is
        // true only in the case whose list came from asset.
        Assert.Equal((asset, assets, hasLink, document), (markup.assetSpelling, markup.assets.Count, markup.hasLink, markup.Document() != null));
        // Writing both sides with the same serializer leaves spacing out of the comparison, yet
        // members written as null must still be in the document.
        if (document) Assert.Equal(System.Text.Json.Nodes.JsonNode.Parse(adm)!.ToJsonString(), markup.Document()!.ToJsonString());
    }
}
