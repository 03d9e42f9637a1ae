/*
 * Drives the GameInit preloader frame by frame and watches when the active scene changes from Boot
 * to Game. Two conditions gate the change, and the first two tests each hold one back: one lets
 * the wait run its full five seconds, the other ends it early with LoadNext. The remaining tests
 * change the boot settings before the scene is built.
 */
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Tests.Boot;

/// <summary>The plain preloader: the runner scene comes in once loading has reached 90 % and the boot wait is over, not before.</summary>
public sealed class GameInitTests : IDisposable
{
    private readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    /// <summary>
    /// Looked up at each use, since every start builds a new boot scene with a new component.
    /// </summary>
    private static GameInit Boot => EngineObject.FindObjectOfType<GameInit>() ?? throw new InvalidOperationException("no GameInit in the boot scene");

    [Fact]
    public void The_runner_scene_waits_for_the_boot_time_although_loading_reached_90_percent_at_once()
    {
        _boot.Start();
        Assert.Equal(5f, Boot.ForceEnterGameCd);
        Assert.Equal(GameInit.TargetFrameRate, Application.targetFrameRate);

        _boot.StepSeconds(4.9f);
        Assert.Equal("Boot", BootFixture.ActiveScene);
        Assert.False(Boot.isNext);

        // At 4.9 seconds the scene must still be Boot; the small frame limit then catches a change
        // that comes late.
        _boot.StepUntil(() => BootFixture.ActiveScene == "Game", "the runner scene", maxFrames: 20);
        Assert.InRange(BootFixture.GameTime, 5f, 5.05f);
    }

    [Fact]
    public void A_wait_ended_at_once_still_waits_for_loading_to_reach_90_percent()
    {
        _boot.Start();
        Boot.LoadNext();

        // One frame is too few for loading, so the scene stays although the wait is already over.
        _boot.Step();
        Assert.Equal("Boot", BootFixture.ActiveScene);

        _boot.StepUntil(() => BootFixture.ActiveScene == "Game", "the runner scene", maxFrames: 4);
        Assert.True(BootFixture.GameTime < 0.1f);
    }

    [Fact]
    public void An_unknown_boot_component_in_the_settings_is_logged_and_the_scene_holds_GameInit()
    {
        _boot.Start("Preloader");

        Assert.NotNull(EngineObject.FindObjectOfType<GameInit>());
        Assert.Null(EngineObject.FindObjectOfType<LoadingProgress>());
        Assert.True(_boot.Game.Log.Contains("no boot component \"Preloader\""));
    }

    [Fact]
    public void A_build_that_is_not_a_debug_build_switches_the_console_log_off()
    {
        try
        {
            _boot.Start(beforeBoot: () => BootSettings.Load().debugBuild = false);
            _boot.Step();
            Assert.False(Debug.logEnabled);

            // The second start gets freshly loaded settings, so the false set for the first run
            // does not carry over.
            _boot.Start();
            _boot.Step();
            Assert.True(Debug.logEnabled);
        }
        finally { Debug.logEnabled = true; }
    }
}
