using DroxAds;
using Game.Tests.DroxAds.Http;
using Game.Tests.Support;

namespace Game.Tests.DroxAds.NativeAds;

/// <summary>
/// The module's settings damaged in a copy of the content folder: one line naming the file or the
/// bad value, then loads that either work on the shipped settings or quietly deliver nothing, and
/// never a request to an address that is not the web.
/// </summary>
[Collection(HttpHelperCollection.Name)]
public sealed class DamagedSettingsTests : IDisposable
{
    private readonly string _content = ContentCopy.Make();

    public void Dispose()
    {
        try { Directory.Delete(_content, recursive: true); } catch (IOException) { }
    }

    public static TheoryData<string, string, Action<ExchangeEndpoints>, bool, string> Cases => new()
    {
        // No placement to ask for: the core stays off.
        { "DroxAdsPropertys.json", """{"targetId":[""", _ => { }, false, "could not be read as DroxAdsPropertys at line 1" },
        // The shipped endpoints, pointed at the exchange as start-up does.
        { "Config/ExchangeEndpoints.json", """{"indiaHost":""", _ => { }, true, "could not be read as ExchangeEndpoints at line 1" },
        { "", "", e => e.indiaHost = "file:///tmp/exchange", false, "Config/ExchangeEndpoints: the exchange host \"file:///tmp/exchange\" is no http or https address" },
        { "", "", e => e.indiaHost = "", false, "Config/ExchangeEndpoints: the exchange host \"\" is no http or https address" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task Damaged_settings_give_one_line_and_loads_that_never_fail_with_an_error(string file, string text, Action<ExchangeEndpoints> damage, bool loads, string line)
    {
        var path = Path.Combine(_content, file);
        if (file.Length > 0) File.WriteAllText(path, text);
        var ads = await NativeAdsFixture.StartAsync(contentFolder: _content);
        try
        {
            damage(ExchangeEndpoints.Current);
            ads.StartCore();

            var results = new[] { Load(ads), Load(ads) };

            Assert.Equal([loads, loads], results);
            Assert.Equal(loads ? 2 : 0, ads.BidRequests);
            Assert.Single(ads.Log.Lines, l => l.Message.Contains(line, StringComparison.Ordinal) && l.Message.Contains(file.Length > 0 ? path : "", StringComparison.Ordinal));
            if (file.Length > 0) Assert.Single(ads.Log.Lines, l => l.Message.Contains(path, StringComparison.Ordinal));
        }
        finally
        {
            // The fixture left this thread on the game's frame loop, which no longer steps once the test stops.
            SynchronizationContext.SetSynchronizationContext(null);
            await ads.DisposeAsync();
        }
    }

    private static bool Load(NativeAdsFixture ads) => ads.Run(() => NativeAdsFixture.Core.LoadNativeAdsData(null));
}
