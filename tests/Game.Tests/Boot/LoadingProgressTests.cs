/*
 * Plays the LoadingProgress boot component through its stages: splash, consent dialog, bar, runner
 * scene. Game time is the shared clock behind these checks: the splash takes two seconds of it and
 * the bar five, and the open dialog stops it by setting the time scale to 0. Tests choose the path
 * through the preinstalled flag, a stored consent answer and the protection time, all set before
 * the boot scene is built.
 */
using Engine.Core;
using Engine.Storage;
using Engine.Timing;

namespace Game.Tests.Boot;

/// <summary>
/// The loading bar: in preinstalled builds the splash first, and on the first start the consent
/// dialog, which stops game time (and so the bar and the runner scene) until it is answered.
/// </summary>
public sealed class LoadingProgressTests : IDisposable
{
    private readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    private static LoadingProgress Boot =>
        EngineObject.FindObjectOfType<LoadingProgress>() ?? throw new InvalidOperationException("no LoadingProgress in the boot scene");

    /// <summary>
    /// Expects game time to be near zero: after more than a frame or so, the 1.95 seconds would
    /// already run past the end of the splash at 2 and the first assertion would fail.
    /// </summary>
    private void PassTheSplash()
    {
        _boot.StepSeconds(1.95f);
        Assert.True(Boot.splashScreen.activeSelf);
        _boot.StepUntil(() => !Boot.splashScreen.activeSelf, "the end of the splash", maxFrames: 10);
        Assert.InRange(BootFixture.GameTime, 2f, 2.05f);
    }

    [Theory]
    [InlineData(true, LoadingProgress.Accepted)]
    [InlineData(false, LoadingProgress.Declined)]
    public void A_first_start_asks_for_consent_with_the_bar_frozen_and_stores_the_answer(bool accept, int stored)
    {
        _boot.Start(nameof(LoadingProgress), preinstalled: true);
        _boot.Step();
        Assert.True(Boot.splashScreen.activeSelf);
        Assert.Equal("0%", Boot.num.text);
        // A preinstalled build leaves the other ad network's regional domains out before anything loads.
        Assert.NotEmpty(Platform.PlatformServices.Current.Calls.Find("DomainNameUtils.excludeCNDomain"));

        PassTheSplash();
        Assert.True(Boot.privacy.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // With the time scale at 0 these 300 frames add no game time, so neither the bar nor the
        // scene may move, however long the player hesitates.
        _boot.Step(300);
        Assert.Equal("Boot", BootFixture.ActiveScene);
        Assert.True(Boot.fill.fillAmount < 0.01f);
        Assert.All(Boot.gameStart, o => Assert.False(o.activeSelf));
        Assert.False(PreferenceStore.HasKey(LoadingProgress.ConsentKey));

        _boot.Tap(accept ? Boot.accept : Boot.noThanks);
        // The bar's five seconds count from the answer, since game time stood still while the
        // dialog was open.
        var answeredAt = BootFixture.GameTime;

        Assert.Equal(stored, PreferenceStore.GetInt(LoadingProgress.ConsentKey));
        // Reads the file itself, because PreferenceStore could return an answer that is held only
        // in memory and would be lost if the game were killed.
        var onDisk = File.ReadAllText(Path.Combine(_boot.Game.DataFolder, "preferences.json"));
        Assert.Contains("\"" + LoadingProgress.ConsentKey + "\"", onDisk);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Boot.privacy.activeSelf);
        Assert.All(Boot.gameStart, o => Assert.True(o.activeSelf));

        _boot.StepUntil(() => BootFixture.ActiveScene == "Game", "the runner scene");
        Assert.InRange(BootFixture.GameTime - answeredAt, 4.9f, 5.1f);
    }

    [Fact]
    public void A_later_start_shows_the_splash_then_the_bar_without_asking_again()
    {
        // The answer is stored before the boot scene is built, so the component finds it on its
        // first look.
        _boot.Start(nameof(LoadingProgress), preinstalled: true, beforeBoot: () => PreferenceStore.SetInt(LoadingProgress.ConsentKey, LoadingProgress.Accepted));

        PassTheSplash();
        Assert.False(Boot.privacy.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.All(Boot.gameStart, o => Assert.True(o.activeSelf));

        _boot.StepSeconds(2.5f);
        // 2.5 of the bar's 5 seconds have passed, so it stands near one half.
        Assert.InRange(Boot.fill.fillAmount, 0.45f, 0.55f);
        Assert.Matches(@"^Loading (4\d|5\d)%$", Boot.num.text);
        _boot.StepUntil(() => BootFixture.ActiveScene == "Game", "the runner scene");
        // Two seconds of splash plus five of bar, with no dialog in between.
        Assert.InRange(BootFixture.GameTime, 7f, 7.1f);
    }

    [Fact]
    public void Without_a_preinstalled_build_the_bar_starts_at_once_and_a_protection_time_of_0_fills_it_in_the_first_frame()
    {
        _boot.Start(nameof(LoadingProgress), protectionSeconds: 0);
        // Taken before the first frame, so the check below shows that this frame hides the tip
        // once the bar is full.
        var tip = Assert.Single(Boot.gameStart);

        _boot.Step();
        Assert.False(Boot.splashScreen.activeSelf);
        Assert.False(tip.activeSelf);
        Assert.True(Boot.isNext);
        Assert.Equal((1f, "Loading 100%"), (Boot.fill.fillAmount, Boot.num.text));

        _boot.StepUntil(() => BootFixture.ActiveScene == "Game", "the runner scene", maxFrames: 5);
        Assert.False(_boot.Game.Log.Contains("DomainNameUtils"));
    }
}
