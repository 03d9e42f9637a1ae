using System.Text;
using DroxAds;
using Engine.Networking;
using JsonTemplet;
using Sandbox.AdExchange;

namespace Game.Tests.DroxAds.Http;

public sealed class HttpHelperTests : ExchangeTestBase
{
    private static readonly byte[] Request = Encoding.UTF8.GetBytes("""{"id":"1"}""");

    /// <summary>
    /// The default time-out of 100 seconds is longer than the 20 seconds Exchange.Run waits, so a
    /// hanging call without a shorter time-out ends as a TimeoutException from the fixture.
    /// </summary>
    private string PostBid(int timeout = 100000) =>
        Exchange.Run(() => HttpHelper.Instance.PostJsonAsync(Exchange.Url(AdExchangeService.BidPath), Request, timeout));

    [Fact]
    public void A_bid_reply_parses_into_bids_markup_and_trackers_and_its_icon_loads()
    {
        var reply = BidReply.Parse(PostBid());

        Assert.False(reply.noAd);
        Assert.Equal(Exchange.State.Ads.Select(a => a.Price), reply.bids.Select(b => b.price));
        var markup = NativeMarkup.Parse(reply.bids[1].adm!);
        Assert.Equal("Bean Sort Puzzle", markup.assets[0].title);
        Assert.Equal(Exchange.Url("icons/bean.png"), markup.assets[1].imageUrl);
        Assert.Equal("https://example.com/beans", markup.linkUrl);

        Assert.Equal("ok", Exchange.Run(() => HttpHelper.Instance.GetString(markup.imptrackers[0])));
        Assert.Equal(1, Exchange.State.TrackerHits("imp", "bean"));
        var sprite = Exchange.Run(() => HttpHelper.Instance.LoadImage(markup.assets[1].imageUrl!, (0, 0)));
        Assert.Equal((128f, 128f, 0f, 0f), (sprite!.rect.width, sprite.rect.height, sprite.pivot.X, sprite.pivot.Y));
        Assert.Empty(Exchange.LinesAt("error"));
        // Network work may finish on other threads, but the hooks must run on the frame loop's
        // thread; the line's text is shown when one did not.
        Assert.All(Exchange.Lines, line => Assert.True(line.OnMainThread, line.Text));
    }

    [Fact]
    public void A_no_fill_reply_reads_as_no_advert()
    {
        Exchange.State.NoFill = true;
        Assert.True(BidReply.Parse(PostBid()).noAd);
    }

    /// <summary>
    /// Each name is turned into a fault by Fault, and the three theories below run the same list
    /// against a post, a tracker and an image download.
    /// </summary>
    public static TheoryData<string> Faults => new()
    {
        "status 500", "status 404", "reset", "hang past the time-out", "delay past the time-out",
        "drip past the time-out", "stall after headers", "huge body",
    };

    /// <summary>
    /// The default arm serves "delay past the time-out": 3000 ms against the 500 ms limits used by
    /// the tests. A new name needs its own arm, or it will silently run as that delay.
    /// </summary>
    private static ExchangeFault Fault(string name) => name switch
    {
        "status 500" => ExchangeFault.Status(500),
        "status 404" => ExchangeFault.Status(404),
        "reset" => ExchangeFault.Reset,
        "hang past the time-out" => ExchangeFault.Hang,
        "drip past the time-out" => ExchangeFault.Drip(50),
        "stall after headers" => ExchangeFault.StallAfterHeaders,
        "huge body" => ExchangeFault.HugeBody(400),
        _ => ExchangeFault.Delay(3000),
    };

    // Calls that name no time-out of their own get the pool's, shortened here so that the faults end soon.
    private void ShortLimits() => Exchange.Limit(new HttpLimits
    {
        ReplyDeadline = TimeSpan.FromMilliseconds(500),
        DownloadDeadline = TimeSpan.FromMilliseconds(500),
        MaxDownloadBytes = 1024 * 1024,
    });

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_post_gives_empty_text_and_one_error_line_on_the_main_thread(string fault)
    {
        Exchange.State.ScriptFault(Fault(fault));

        Assert.Equal("", PostBid(timeout: 500));

        // No level filter here: a failed post may write its error line and nothing else, not even
        // a plain log line.
        var line = Assert.Single(Exchange.Lines);
        Assert.Equal("error", line.Level);
        Assert.True(line.OnMainThread);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_tracker_gives_none_and_one_error_line(string fault)
    {
        // GetString is given no time-out here, so the pool's limits must be shortened before the
        // call for the hanging cases to end soon.
        ShortLimits();
        Exchange.State.ScriptFault(Fault(fault));

        Assert.Null(Exchange.Run(() => HttpHelper.Instance.GetString(Exchange.Url("track/imp/cafe"))));
        Assert.Equal("error", Assert.Single(Exchange.Lines).Level);
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_image_download_gives_false_and_one_error_line(string fault)
    {
        ShortLimits();
        Exchange.State.ScriptFault(Fault(fault));

        Assert.False(Exchange.Run(() => HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), new MemoryStream())));
        // Plain log lines are left out of the count because a download may also report its
        // progress; a warning would still break it.
        Assert.Equal("error", Assert.Single(Exchange.Lines, l => l.Level != "log").Level);
    }

    [Fact]
    public void A_resumed_download_that_stalls_after_its_headers_fails_by_its_deadline()
    {
        ShortLimits();
        var path = Path.Combine(Exchange.Folder, "icon.png");
        // Ten bytes already on disk, together with isOverWrite: false below, make this a resumed
        // download instead of a fresh one.
        File.WriteAllBytes(path, new byte[10]);
        Exchange.State.ScriptFault(ExchangeFault.StallAfterHeaders);

        var failure = Assert.ThrowsAny<Exception>(() => Exchange.Run(() => HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), path, isOverWrite: false)));

        Assert.Equal(Engine.Networking.HttpFailureKind.Timeout, Assert.IsType<HttpCallFailure>(failure).Kind);
        // The partial file must keep its ten bytes after the failure, so that a later attempt can
        // resume from the same position.
        Assert.Equal(10, new FileInfo(path).Length);
    }

    [Fact]
    public void A_download_path_that_leaves_its_folder_is_refused_before_anything_is_fetched()
    {
        var inside = Path.Combine(Exchange.Folder, "dir", "sub");
        Directory.CreateDirectory(inside);

        // The path climbs two levels from dir/sub and would end as x in the fixture's folder,
        // outside the folder it starts from. The empty request list below shows that the refusal
        // comes before any network traffic.
        Assert.Throws<ArgumentException>(() => Exchange.Run(() => HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), inside + "/../../x")));

        Assert.False(File.Exists(Path.Combine(Exchange.Folder, "x")));
        Assert.Empty(Exchange.State.Requests);
    }

    [Fact]
    public void A_reply_naming_an_unknown_charset_is_read_as_utf8()
    {
        Exchange.State.ScriptFault(ExchangeFault.BadCharset);

        Assert.False(BidReply.Parse(PostBid()).failed);
        Assert.Empty(Exchange.Lines);
    }

    [Fact]
    public void A_delay_within_the_time_out_and_a_large_or_broken_body_come_back_whole()
    {
        // Three faults are queued for the three posts below. The first post waits 200 ms within
        // its 5000 ms limit, the second returns 3,000,000 characters, and the third returns text
        // that only the parser rejects.
        Exchange.State.ScriptFault(ExchangeFault.Delay(200));
        Exchange.State.ScriptFault(ExchangeFault.LargeBody(3_000_000));
        Exchange.State.ScriptFault(ExchangeFault.BadJson);

        Assert.True(BidReply.Parse(PostBid(timeout: 5000)).bids.Count > 0);
        Assert.Equal(3_000_000, PostBid().Length);
        Assert.True(BidReply.Parse(PostBid()).failed);
        // Broken JSON is no transport failure, so the helper's hooks stay silent; BidReply reports
        // it through Debug instead.
        Assert.Empty(Exchange.Lines);
    }

    [Fact]
    public void An_empty_address_gives_none_with_a_warning_and_nothing_before_the_hooks_are_set()
    {
        Assert.Null(Exchange.Run(() => HttpHelper.Instance.GetString("")));
        Assert.Equal([("warning", "url is null or empty")], Exchange.LinesAt("warning"));

        // This has to follow the first Run, which starts the frame loop and sets the hooks. The
        // next Run reuses that loop and does not set them again, so the count stays at one.
        HttpHelper.Instance.httpLogWarning = null;
        Assert.Null(Exchange.Run(() => HttpHelper.Instance.LoadImage("", (0, 0))));
        Assert.Single(Exchange.Lines);
    }

    [Fact]
    public void A_resumed_download_asks_for_the_rest_and_appends_it()
    {
        // Fetches the complete icon first, to have both a real prefix for the partial file and the
        // expected final content.
        var whole = Exchange.Run(async () =>
        {
            using var memory = new MemoryStream();
            Assert.True(await HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), memory));
            return memory.ToArray();
        });
        var path = Path.Combine(Exchange.Folder, "icon.png");
        File.WriteAllBytes(path, whole[..10]);
        // Drops the full download from the record, so that the single request checked below is the
        // resumed one.
        Exchange.State.Requests.Clear();

        Exchange.Run(() => HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), path, isOverWrite: false));

        // Ten bytes are present at offsets 0 to 9, so the open-ended range starts at 10.
        Assert.Equal("bytes=10-", Assert.Single(Exchange.State.Requests).Range);
        Assert.Equal(whole, File.ReadAllBytes(path));
        Assert.Contains(("log", "startPosition:10"), Exchange.LinesAt("log"));
    }

    [Fact]
    public void An_overwriting_download_leaves_exactly_the_remote_body()
    {
        var path = Path.Combine(Exchange.Folder, "icon.png");
        // The old file is made longer than the icon on purpose: if the body were written over it
        // without cutting the file, the length would stay at 50,000.
        File.WriteAllBytes(path, new byte[50_000]);

        Exchange.Run(() => HttpHelper.Instance.ResumeDownload(Exchange.Url("icons/cafe.png"), path));

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path)[..4]);
        Assert.True(new FileInfo(path).Length < 50_000);
        // Without a Range header the whole body is requested, even though a file already exists at
        // the path.
        Assert.Null(Exchange.State.Requests.Single().Range);
    }
}
