/*
 * Checks the forced-interstitial countdown by running quarter-second frames and reading the timer,
 * the widgets and two counters. The fixture's scene builder creates the helper, and the
 * constructor installs a request callback that counts each call and passes it to AdsLogic. When
 * the countdown reaches zero the helper calls back; a pass restarts the countdown, and a refusal
 * makes it ask again next frame. Tests call Init with their settings before StartCountDown, which
 * takes its length from forceAdsCd.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using SDPackage;

namespace Game.Tests.Ads;

/// <summary>The forced-interstitial countdown on screen: its last five seconds, its request and its restart.</summary>
public sealed class ForcedCountdownTests : IDisposable
{
    private readonly AdsFixture _ads;
    /// <summary>
    /// Set by the scene builder while the fixture boots, and replaced when scene 0 is loaded again.
    /// </summary>
    private ForceInterstitialHelper _helper = null!;
    /// <summary>
    /// Counts requests, whether or not they are allowed; _shown counts only those the rules let
    /// through.
    /// </summary>
    private int _requests;
    private int _shown;

    public ForcedCountdownTests()
    {
        _ads = new AdsFixture(_ => _helper = BuildHelper());
        // Stands in for the facade: an interstitial shows when the pacing rules allow it.
        ForceInterstitialHelper.InterstitialRequest = () =>
        {
            _requests++;
            if (AdsLogic.InterstitialCheck()) _shown++;
        };
    }

    public void Dispose() => _ads.Dispose();

    private static ForceInterstitialHelper BuildHelper()
    {
        var helper = new GameObject("Force Interstitial").AddComponent<ForceInterstitialHelper>();
        helper.countDown = GameObject.Create<RectTransform>("Count Down").gameObject;
        // Starts hidden, so when a test sees it active the helper has turned it on.
        helper.countDown.SetActive(false);
        helper.progress = GameObject.Create<RectTransform>("Progress").gameObject.AddComponent<Image>();
        helper.time = GameObject.Create<RectTransform>("Time").gameObject.AddComponent<Text>();
        return helper;
    }

    private (bool Shown, float Fill, string Text) Display() =>
        (_helper.countDown.activeSelf, _helper.progress.fillAmount, _helper.time.text);

    [Fact]
    public void The_last_five_seconds_fill_the_bar_and_show_the_whole_seconds_left()
    {
        // With an interstitial cool-down of 0, the request at the end of the countdown passes at
        // once.
        _ads.Init(s => { s.forceAdsCd = 10; s.interstitialAdsCd = 0; });
        _helper.progress.fillAmount = 0;
        ForceInterstitialHelper.StartCountDown();

        _ads.Step(19); // 5.25 s left
        Assert.Equal((false, 0f, ""), Display());

        _ads.Step(); // 5 s
        Assert.Equal((true, 0f, "5"), Display());

        _ads.Step(7); // 3.25 s
        // 1.75 of the last 5 seconds have gone, and 1.75 / 5 is 0.35. The text is rounded: 3.25
        // here and 2.75 in the next test both read "3".
        Assert.Equal((true, 0.35f, "3"), Display());
        Assert.Equal(0, _requests);

        _ads.Step(13); // 0 s: hidden, asked, passed, so the countdown runs again
        Assert.False(Display().Shown);
        Assert.Equal((1, 1), (_requests, _shown));
        Assert.Equal(10f, ForceInterstitialHelper.GetTimer());
    }

    [Fact]
    public void A_countdown_shorter_than_five_seconds_shows_from_the_first_frame()
    {
        _ads.Init(s => s.forceAdsCd = 3);
        ForceInterstitialHelper.StartCountDown();

        _ads.Step();

        // One frame leaves 2.75 s, so the bar already stands at (5 - 2.75) / 5 = 0.45 and does not
        // start from empty.
        Assert.Equal((true, 0.45f, "3"), Display());
    }

    [Fact]
    public void A_refused_interstitial_is_asked_for_every_frame_until_the_longer_freshman_cool_down_passes()
    {
        _ads.Init(s => { s.preinstalledSp = true; s.forceAdsCd = 60; s.freshmanInterAdsCd = 90; });
        ForceInterstitialHelper.StartCountDown();

        // 240 frames are 60 s: the countdown ends and asks once, but the cool-down of 90 s
        // refuses.
        _ads.Step(240);
        Assert.Equal((1, 0), (_requests, _shown));
        _ads.Step(120); // 90 s since the start: equal is still refused
        // Another 30 s bring one request per frame, 1 + 120 = 121.
        Assert.Equal((121, 0), (_requests, _shown));

        _ads.Step();
        Assert.Equal((122, 1), (_requests, _shown));
        Assert.Equal(60f, ForceInterstitialHelper.GetTimer());
        // The pass put the countdown back to 60 s, so the next frame makes no request.
        _ads.Step();
        Assert.Equal(122, _requests);
    }

    [Fact]
    public void The_countdown_stands_still_at_time_scale_zero_and_when_stopped()
    {
        _ads.Init(s => s.forceAdsCd = 60);
        ForceInterstitialHelper.StartCountDown();
        _ads.Step(4);

        Time.timeScale = 0;
        // Ten seconds of frames pass without moving the countdown from 59, because it runs on
        // scaled time.
        _ads.Step(40);
        Assert.Equal(59f, ForceInterstitialHelper.GetTimer());

        Time.timeScale = 1;
        ForceInterstitialHelper.StopCountDown();
        _ads.Step(40);
        // Stopping keeps the time left; it does not reset it.
        Assert.Equal(59f, ForceInterstitialHelper.GetTimer());
    }

    [Fact]
    public void The_countdown_survives_a_scene_load_and_runs_on_in_the_next_scene()
    {
        _ads.Init(s => s.forceAdsCd = 60);
        ForceInterstitialHelper.StartCountDown();
        _ads.Step(4);

        Engine.Scenes.SceneManager.LoadScene(0);
        _ads.Step(5);

        // An inequality, because the exact value depends on how the load falls among the frames.
        Assert.True(ForceInterstitialHelper.GetTimer() < 59f);
    }
}
