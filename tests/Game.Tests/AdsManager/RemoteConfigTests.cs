/*
 * Checks how remote configuration values reach the advert settings and the manager's AB_UIBTNTEST.
 * StartWith boots a game with the given JSON entries, AwaitRemoteValues steps it until the update
 * event fires, and the tests then compare the settings with the defaults or the sent numbers.
 */
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>The pacing numbers from remote configuration: whole numbers are taken, anything else keeps the value in force.</summary>
public sealed class RemoteConfigTests
{
    /// <summary>
    /// The editor value is set while the manager's object is still inactive, so it is in place
    /// before the manager wakes.
    /// </summary>
    private static AdsManagerFixture StartWith(string configs, int editorAbTest = 5) =>
        new($$"""{ "configs": { {{configs}} } }""", manager => manager.GetComponent<AdsManager>()!.AB_UIBTNTEST = editorAbTest);

    // The remote values arrive a moment after the service starts; the manager hears of them first.
    private static void AwaitRemoteValues(AdsManagerFixture ads)
    {
        var heard = false;
        Platform.Sdk.GameAnalyticsSdk.OnRemoteConfigsUpdated += () => heard = true;
        ads.StepUntil(() => heard, "the remote values");
    }

    [Theory]
    [InlineData("\"45\"", 45)]
    [InlineData("\"-3\"", -3)]
    [InlineData("\"abc\"", 30)]
    [InlineData("\"\"", 30)]
    [InlineData("\"12.5\"", 30)]
    [InlineData("\"2147483648\"", 30)]
    [InlineData("null", 30)]
    public void An_interstitial_cool_down_that_is_not_a_whole_number_keeps_the_current_value(string remote, int expected)
    {
        // Negative numbers are accepted, while 2147483648, one above the largest int, is refused
        // like text.
        using var ads = StartWith($"\"INTER_ADS\": {remote}");
        AwaitRemoteValues(ads);

        Assert.Equal(expected, AdsLogic.Settings.interstitialAdsCd);
        Assert.Equal(expected, AdsLogic.InterstitialCd());
        // The default of 30 doubles as the sign of a refused value, which must come with a
        // warning; a case sending "30" itself would break this check.
        var kept = expected == 30;
        Assert.Equal(kept, ads.Warnings.Any(w => w.Contains("\"INTER_ADS\"")));
    }

    [Fact]
    public void Every_key_is_read_after_a_bad_one_and_an_absent_key_keeps_its_value()
    {
        using var ads = StartWith("""
            "INTER_ADS": "x", "BANNER_ADS": "45", "FRESHMAN_INTER": "99999999999", "INTER_START": "7",
            "BANNER_START": "8", "INTER_SECOND": "20", "AB_UIBTNTEST": "2"
            """);
        AwaitRemoteValues(ads);

        var s = AdsLogic.Settings;
        // The 30 and 90 survive the unreadable "x" and the overflowing 99999999999, and 15 stays
        // because no key was sent for it.
        Assert.Equal((30, 45, 90, 7, 8, 15, 20), (s.interstitialAdsCd, s.bannerShowCd, s.freshmanInterAdsCd,
            s.interstitialAdsStartLevel, s.bannerAdsStartLevel, s.appOpenAdsStartLevel, s.interstitialAdsSecondLevel));
        Assert.Equal(2, ads.Manager.AB_UIBTNTEST);
        Assert.Same(AdsInfoBase.Setting, s);
    }

    [Fact]
    public void An_absent_ui_button_test_value_is_zero_whatever_the_editor_set()
    {
        using var ads = StartWith("\"INTER_ADS\": \"12\"", editorAbTest: 5);
        // Already zero before the test waits for the remote values, so the editor's 5 is lost
        // without any answer from the service.
        Assert.Equal(0, ads.Manager.AB_UIBTNTEST);
        AwaitRemoteValues(ads);

        Assert.Equal((0, 12), (ads.Manager.AB_UIBTNTEST, AdsLogic.Settings.interstitialAdsCd));
    }
}
