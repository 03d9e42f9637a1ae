/*
 * Checks when AdsLogic lets app-open, banner and interstitial adverts through. Tests hand their
 * settings, stored play time and level to the rules through Init, move time on with frames or a
 * direct OnUpdate call, and then ask the matching check. The checks for interstitials are not
 * plain queries: a pass resets the cool-down timer and restarts the forced countdown, so the order
 * and number of calls matter. Frames last a quarter second, which lets the tests hit a threshold
 * exactly and then go one frame past it.
 */
using Engine.Storage;
using Engine.Timing;
using SDPackage;

namespace Game.Tests.Ads;

/// <summary>The start gates, the cool-downs and the app-open suppression of the pacing rules.</summary>
public sealed class PacingRulesTests : IDisposable
{
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    public enum Kind { AppOpen, Banner, Interstitial }

    // Each kind's check, with everything but its start gate let through.
    private static bool Check(Kind kind)
    {
        switch (kind)
        {
            case Kind.AppOpen:
                return AdsLogic.AppOpenCheck();
            case Kind.Banner:
                // The banner check also needs the game to want a banner, so that is granted here
                // to leave the start gate as the only thing that decides.
                AdsLogic.NormalBannerCondition(true);
                return AdsLogic.BannerCheck();
            default:
                return AdsLogic.InterstitialCheck();
        }
    }

    private static void Threshold(AdsInfoSetting s, Kind kind, int value)
    {
        switch (kind)
        {
            case Kind.AppOpen: s.appOpenAdsStartLevel = value; break;
            case Kind.Banner: s.bannerAdsStartLevel = value; break;
            default:
                s.interstitialAdsStartLevel = value;
                // The timer must be greater than the cool-down, and it is 0 right after Init. A
                // cool-down of 0 would still refuse, while -1 passes.
                s.interstitialAdsCd = -1; // a cool-down already over without any play time
                break;
        }
    }

    /// <summary>
    /// In minutes mode the threshold is multiplied by 60: 15 minutes are 900 s, so 899.9 is closed
    /// and 900 is open. In level mode reaching the threshold is enough, so a threshold of 0 is open
    /// from level 0.
    /// </summary>
    [Theory]
    // not preinstalled: open whatever the play time and level
    [InlineData(Kind.AppOpen, false, false, 0f, 0, 15, true)]
    [InlineData(Kind.Banner, false, true, 0f, 0, 6, true)]
    [InlineData(Kind.Interstitial, false, false, 0f, 0, 5, true)]
    // level mode: opens at the threshold
    [InlineData(Kind.AppOpen, true, false, 0f, 14, 15, false)]
    [InlineData(Kind.AppOpen, true, false, 0f, 15, 15, true)]
    [InlineData(Kind.Banner, true, false, 0f, 5, 6, false)]
    [InlineData(Kind.Banner, true, false, 0f, 6, 6, true)]
    [InlineData(Kind.Interstitial, true, false, 0f, 4, 5, false)]
    [InlineData(Kind.Interstitial, true, false, 0f, 5, 5, true)]
    [InlineData(Kind.Interstitial, true, false, 0f, 0, 0, true)]
    // minutes mode: opens once the play time reaches the threshold in minutes; the level does not count
    [InlineData(Kind.AppOpen, true, true, 899.9f, 99, 15, false)]
    [InlineData(Kind.AppOpen, true, true, 900f, 0, 15, true)]
    [InlineData(Kind.Banner, true, true, 359.9f, 0, 6, false)]
    [InlineData(Kind.Banner, true, true, 360f, 0, 6, true)]
    [InlineData(Kind.Interstitial, true, true, 299.9f, 0, 5, false)]
    [InlineData(Kind.Interstitial, true, true, 300f, 0, 5, true)]
    public void A_start_gate_is_closed_only_in_preinstalled_builds_below_its_threshold(
        Kind kind, bool preinstalled, bool minutes, float gameTime, int level, int threshold, bool open)
    {
        _ads.Init(s =>
        {
            s.preinstalled = preinstalled;
            s.adsStartModel = minutes;
            Threshold(s, kind, threshold);
        }, gameTime, level);

        Assert.Equal(open, Check(kind));
    }

    [Fact]
    public void A_closed_interstitial_gate_leaves_the_cool_down_running()
    {
        _ads.Init(s => s.preinstalled = true, level: 4);
        // Moves unscaled time on by 40 s without running frames. That is past the default
        // cool-down of 30, so the refusal below comes from the start gate.
        AdsLogic.OnUpdate(0, 40);

        Assert.False(AdsLogic.InterstitialCheck());
        // Only a check that passes resets the timer, so the 40 s are still there.
        Assert.Equal(40, AdsLogic.GetCurrentInterTimer());
    }

    [Fact]
    public void The_play_time_counts_unscaled_frames_and_is_stored_only_when_asked()
    {
        _ads.Init(gameTime: 10);
        // Scaled time stands still, so the 8 frames add 2 s only because play time and cool-down
        // count unscaled time.
        Time.timeScale = 0;
        _ads.Step(8);

        // The store keeps the old 10 s until GameTimeSaver writes the running total of 12.
        Assert.Equal(10f, PreferenceStore.GetFloat(AdsLogic.GameTimeKey));
        AdsLogic.GameTimeSaver();
        Assert.Equal(12f, PreferenceStore.GetFloat(AdsLogic.GameTimeKey));
        Assert.Equal(2f, AdsLogic.GetCurrentInterTimer());
    }

    [Theory]
    // special preinstalled, level, second level -> cool-down in force
    [InlineData(false, 0, 15, 30)]
    [InlineData(true, 14, 15, 90)]
    [InlineData(true, 15, 15, 30)]
    [InlineData(true, 0, 0, 30)]
    public void The_freshman_cool_down_holds_below_the_second_level_of_special_builds(bool sp, int level, int secondLevel, int cd)
    {
        // The two lengths, 30 and 90, are the defaults of a new settings object. Level 14 is below
        // 15 and gets 90; level 15 is not, and neither is level 0 with a second level of 0, so
        // both get 30.
        _ads.Init(s => { s.preinstalledSp = sp; s.interstitialAdsSecondLevel = secondLevel; }, level: level);

        Assert.Equal(cd, AdsLogic.InterstitialCd());
    }

    [Fact]
    public void The_cool_down_in_force_follows_the_settings_at_once()
    {
        var setting = _ads.Init(s => s.preinstalledSp = true);
        // Changes the same object after Init, so the rules have to read the setting at each call
        // and not keep a copy from start-up.
        setting.freshmanInterAdsCd = 7;

        Assert.Equal(7, AdsLogic.InterstitialCd());
    }

    [Fact]
    public void An_interstitial_is_refused_at_equality_and_allowed_one_frame_later()
    {
        _ads.Init(s => { s.interstitialAdsCd = 30; s.forceAdsCd = 60; });
        ForceInterstitialHelper.StartCountDown();
        // 30 / 0.25 is 120 frames, and quarters are exact in floats, so the timer lands on 30
        // precisely.
        _ads.Step((int)(30 / AdsFixture.FrameSeconds));

        Assert.Equal(30f, AdsLogic.GetCurrentInterTimer());
        Assert.False(AdsLogic.InterstitialCheck());

        _ads.Step();
        // At 30.25 s the check passes, and the lines below show its side effects: the timer goes
        // to 0 and the forced countdown returns from 29.75 to 60.
        Assert.True(AdsLogic.InterstitialCheck());
        Assert.Equal(0f, AdsLogic.GetCurrentInterTimer());
        Assert.Equal(60f, ForceInterstitialHelper.GetTimer());
        // The check just before reset the timer, so asking again in the same frame is refused.
        Assert.False(AdsLogic.InterstitialCheck());
    }

    [Fact]
    public void With_no_cool_down_an_interstitial_passes_in_the_frame_after_a_reward()
    {
        _ads.Init(s => s.interstitialAdsCd = 0);
        AdsLogic.SendReward();

        // Even with a cool-down of 0 the timer has to be above it. It is 0 in this frame and 0.25
        // in the next.
        Assert.False(AdsLogic.InterstitialCheck());
        _ads.Step();
        Assert.True(AdsLogic.InterstitialCheck());
    }

    [Theory]
    // protection setting, then the calls made at the first scene load and at a resume
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void App_open_adverts_wait_from_the_first_scene_load_until_a_resume(bool protection, bool resumed, bool allowed)
    {
        _ads.Init(s => s.needAppOpenAdsProtection = protection);
        // App-open adverts are allowed until the first scene load is reported.
        Assert.True(AdsLogic.AppOpenCheck());

        // False stands for the first scene load and true for a resume. With protection on, the
        // first call blocks app-open adverts and the second lifts the block; with protection off,
        // the first call blocks nothing.
        AdsLogic.ExperienceProtection(false);
        if (resumed) AdsLogic.ExperienceProtection(true);

        Assert.Equal(allowed, AdsLogic.AppOpenCheck());
    }

    /// <summary>
    /// The game's wish is needed in every build. The preinstall flag counts only in special builds,
    /// so the first row shows a banner although that flag is false.
    /// </summary>
    [Theory]
    // special build, the game wants a banner, the preinstall banner is not hidden -> shown
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void A_banner_needs_the_game_to_want_it_and_in_special_builds_the_hide_button_to_allow_it(
        bool sp, bool normal, bool preinstall, bool shown)
    {
        _ads.Init(s => s.preinstalledSp = sp);
        AdsLogic.NormalBannerCondition(normal);
        AdsLogic.PreinstallBannerCondition(preinstall);

        Assert.Equal(shown, AdsLogic.BannerCheck());
    }

    [Fact]
    public void The_settings_asset_loads_with_the_pacing_values_of_a_new_asset_and_the_desktop_unit_ids()
    {
        // Clearing the setting makes the next read load the asset again, replacing whatever an
        // earlier test assigned.
        AdsInfoBase.Setting = null;
        var loaded = AdsInfoBase.Setting;

        Assert.NotNull(loaded);
        var defaults = new AdsInfoSetting();
        // Compares the public fields by reflection, so a field added later is covered without
        // changing this test. Names ending in "Id" are left out because the asset carries its own
        // unit ids.
        foreach (var field in typeof(AdsInfoSetting).GetFields())
            if (!field.Name.EndsWith("Id", StringComparison.Ordinal)) Assert.Equal(field.GetValue(defaults), field.GetValue(loaded));
        Assert.Equal("desktop-rewarded", loaded.overseasRewardId); // the stand-in bridge loads adverts only for a unit id
        // A second read returns the same object, so the asset is loaded once and then kept.
        Assert.Same(loaded, AdsInfoBase.Setting);
    }
}
