/*
 * Plays the test SDK's adverts as a player would see them, with the fixture's manager, debug panel
 * and placeholder working together. Requests go through the manager or the panel, Tap presses the
 * placeholder's buttons, and the results are read from the panel, the AdsLogic timers and the
 * stored preferences. Times are counted in quarter-second frames, so each step count stands for an
 * exact span of game time.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Storage;
using SDPackage;

namespace Game.Tests.AdsManagerTests;

/// <summary>The test SDK's placeholder adverts through the real debug panel, played with pointer taps on the headless host.</summary>
public sealed class TestSdkEndToEndTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void A_rewarded_request_shows_the_placeholder_whose_button_pays_once_and_whose_close_removes_it()
    {
        var paid = new List<(int Thread, int Frame)>();
        Assert.IsType<TestAdsSdk>(_ads.Manager.MainAdsSdk);
        _ads.Step();

        _ads.Manager.ShowReward(AdsRewardType.Get_Money, () => paid.Add((Environment.CurrentManagedThreadId, Engine.Timing.Time.frameCount)), false);
        _ads.Step();
        var placeholder = _ads.Placeholder!;
        Assert.Equal("This is a test Reward", placeholder.hint.text);
        Assert.True(placeholder.reward.gameObject.activeInHierarchy);

        _ads.Tap(placeholder.reward);
        var pressedAt = Engine.Timing.Time.frameCount;
        _ads.Step(2);
        // The press lands in the second frame of Tap and is paid in that same frame, so here the
        // drain comes after the pointer input.
        Assert.Equal([(World.Current.MainThread.MainThreadId, pressedAt)], paid);
        // The payment restarted the interstitial timer, which can have gained only the few frames
        // stepped since.
        Assert.InRange(AdsLogic.GetCurrentInterTimer(), 0f, 3 * AdsManagerFixture.FrameSeconds);

        // The placeholder stays open after paying, so its button can be pressed again; the reward
        // is already used up and nothing more is paid.
        _ads.Tap(placeholder.reward);
        _ads.Step(2);
        Assert.Single(paid);
        Assert.NotNull(_ads.Placeholder);

        _ads.Tap(placeholder.close);
        _ads.Step();
        Assert.Null(_ads.Placeholder);
    }

    [Fact]
    public void A_rewarded_request_over_an_open_interstitial_shows_nothing_new_but_keeps_the_reward()
    {
        // 130 frames make 32.5 s.
        _ads.Step(130); // past the 30 s cool-down
        _ads.Manager.ShowInterstitial();
        var interstitial = _ads.Panel.FullScreen;
        Assert.Equal("This is a test Interstitial", _ads.Placeholder!.hint.text);

        _ads.Manager.ShowReward(AdsRewardType.Get_Money, () => { }, false);

        Assert.Same(interstitial, _ads.Panel.FullScreen);
        // The placeholder on screen is still the interstitial's, which offers no reward button,
        // yet the request's purpose is stored.
        Assert.False(_ads.Placeholder!.reward.gameObject.activeSelf);
        Assert.Equal("Get_Money", AdsLogic.GetRewardType());
    }

    [Fact]
    public void The_panel_s_test_reward_colours_its_text_yellow_for_four_seconds_of_game_time()
    {
        _ads.Step(); // laid out
        _ads.Tap(_ads.Panel.button.GetComponent<Engine.UI.Button>()!);
        Assert.True(_ads.Panel.debugPanel.activeSelf);
        Assert.Equal("MAX", _ads.Panel.AdsProvider.text);

        _ads.Panel.ShowReward();
        _ads.Step();
        _ads.Tap(_ads.Placeholder!.reward);
        _ads.Step();
        Assert.Equal(new Color(1f, 0.92156863f, 0.015686275f, 1f), _ads.Panel.reward.color);

        // The reward came in the last frame of the tap, so one frame and these 13 make 3.5 s; four
        // more reach 4.5 s, beyond the four seconds.
        _ads.Step(13); // 3.5 s since the reward
        Assert.NotEqual(Color.white, _ads.Panel.reward.color);
        _ads.Step(4);
        Assert.Equal(Color.white, _ads.Panel.reward.color);
    }

    [Fact]
    public void The_panel_shows_the_live_timers_and_the_cool_downs()
    {
        // No countdown display in this scene, so the forced countdown stands at its start.
        _ads.Manager.ShowForceInterstitial();
        _ads.Step();
        _ads.Panel.OnClickDebugPanel();
        _ads.Step(9);

        // Finds the timers by child position, so reordering the children in the panel's builder
        // breaks this lookup.
        var timers = _ads.Panel.debugPanel.transform.GetChild(0).GetChild(3);
        string Shown(string name) => timers.Find(name)!.GetComponent<Engine.UI.Text>()!.text;
        // Ten frames give an InterTime of 2.5.
        Assert.Equal(("2.5", "60.0", "30", "60"), (Shown("InterTime"), Shown("ForceTime"), Shown("InterCd"), Shown("ForceCd")));
    }

    [Fact]
    public void The_first_scene_load_asks_for_one_banner_and_later_loads_ask_for_none()
    {
        _ads.Step();
        Engine.Scenes.SceneManager.LoadScene(1);
        _ads.Step(2);
        var banner = _ads.Panel.ShownBanner;
        Assert.NotNull(banner);
        // Asking again while a banner shows keeps the same object rather than building a second.
        _ads.Manager.ShowBanner(true);
        Assert.Same(banner, _ads.Panel.ShownBanner);

        // Hiding the banner first means that one found after the second load could only come from
        // a new request.
        _ads.Manager.ShowBanner(false);
        Engine.Scenes.SceneManager.LoadScene(1);
        _ads.Step(2);

        Assert.Null(_ads.Panel.ShownBanner);
    }

    [Fact]
    public void A_resume_stores_the_play_time_and_shows_an_app_open_advert_that_the_first_load_had_suppressed()
    {
        _ads.Step();
        Engine.Scenes.SceneManager.LoadScene(1);
        _ads.Step(8);
        // Even a forced request shows nothing at this point; the resume below is what brings the
        // advert up.
        _ads.Manager.ShowAppOpen(true);
        Assert.Null(_ads.Panel.FullScreen);

        _ads.Host.Pause(true);
        _ads.Host.Pause(false);

        Assert.Equal("This is a test AppOpen", _ads.Placeholder!.hint.text);
        // One frame and then eight make 2.25 s; pausing and resuming add no game time.
        Assert.Equal(9 * AdsManagerFixture.FrameSeconds, PreferenceStore.GetFloat(AdsLogic.GameTimeKey, 0));
    }
}
