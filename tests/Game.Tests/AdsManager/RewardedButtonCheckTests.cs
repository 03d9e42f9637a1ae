/*
 * Checks when RewardedAdsButtonSelfCheck refreshes a button. The test switches the button off by
 * hand, so finding it interactable again shows that a check has run.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game.Tests.AdsManagerTests;

/// <summary>The rewarded button's readiness check: when the button appears, then every two seconds of game time.</summary>
public sealed class RewardedButtonCheckTests : IDisposable
{
    private readonly AdsManagerFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_check_runs_at_the_start_then_only_once_more_than_two_seconds_have_passed_and_not_while_frozen()
    {
        var button = GameObject.Create<RectTransform>("Watch Video").AddComponent<Button>();
        button.interactable = false;
        button.gameObject.AddComponent<RewardedAdsButtonSelfCheck>();
        _ads.Step();
        Assert.True(button.interactable);

        button.interactable = false;
        Time.timeScale = 0;
        // Five seconds' worth of frames with game time stopped must not bring the check closer.
        _ads.Step(20);
        Assert.False(button.interactable);

        Time.timeScale = 1;
        _ads.Step(7); // 2.0 s since the start: not more than two
        Assert.False(button.interactable);
        // Reaches 2.25 s: one frame for the start and eight since the thaw.
        _ads.Step();
        Assert.True(button.interactable);
    }

    [Fact]
    public void Without_a_button_it_warns_each_frame()
    {
        // The missing-button warning does not wait for the two-second interval: three frames give
        // three lines.
        new GameObject("No Button").AddComponent<RewardedAdsButtonSelfCheck>();
        _ads.Step(3);

        Assert.Equal(3, _ads.Warnings.Count(w => w == "_adButton not detected."));
    }
}
