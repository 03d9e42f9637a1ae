/*
 * Checks the TweenerInspector component: when it plays by itself, what it animates and what it
 * restores. The Inspected helper builds an inactive element, adds the component and lets the test
 * set its fields; activating the element then wakes the component, which remembers the scale,
 * place, rotation and colour found at that moment. From there a test steps the host and reads the
 * element, the isPlaying flag and the log lines for start and completion. Fields that matter on
 * waking must therefore be set before SetActive(true).
 */
using System.Numerics;
using CrossPromotion.Animation;
using CrossPromotion.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using static CrossPromotion.Animation.TweenerInspector;

namespace CrossPromotion.Tests.Animation;

public sealed class TweenerInspectorTests : IDisposable
{
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    /// <summary>
    /// Runs with no configuration, so it pins the defaults: ScaleIn, played on enabling. The start
    /// is logged, but a run stopped by disabling must not log a completion.
    /// </summary>
    [Fact]
    public void With_the_default_fields_enabling_grows_the_element_and_disabling_stops_it()
    {
        var element = Inspected(out var inspector);

        element.SetActive(true);
        Assert.True(inspector.isPlaying);
        Assert.Equal(Vector3.Zero, element.transform.localScale);
        _module.Host.StepSeconds(0.25f);
        // Only one decimal is compared, so the scale has to be about halfway after 0.25 seconds,
        // not exactly there.
        Assert.Equal(0.5f, element.transform.localScale.X, 1);

        element.SetActive(false);
        // Disabling leaves the element at the scale it had reached. Keeping that value and
        // stepping a further second shows that it neither jumps to the end nor carries on.
        var cutAt = element.transform.localScale;
        _module.Host.StepSeconds(1f);
        Assert.False(inspector.isPlaying);
        Assert.Equal(cutAt, element.transform.localScale);
        Assert.Contains((LogLevel.Info, "动画开始: ScaleIn"), _module.Log.Lines);
        Assert.DoesNotContain((LogLevel.Info, "动画完成: ScaleIn"), _module.Log.Lines);
    }

    /// <summary>
    /// The second run starts while the element is still small from the first. Taking the current
    /// scale as the goal would end below 1.5 and shrink further with each interruption, so the goal
    /// has to be the scale remembered on waking.
    /// </summary>
    [Fact]
    public void A_grow_cut_short_by_disabling_grows_to_the_woken_scale_on_the_next_enable()
    {
        var element = Inspected(out var inspector, scale: new Vector3(1.5f));
        element.SetActive(true);
        _module.Host.StepSeconds(0.2f);
        element.SetActive(false);

        element.SetActive(true);
        _module.Host.StepSeconds(0.6f);

        Assert.Equal(new Vector3(1.5f), element.transform.localScale);
        Assert.False(inspector.isPlaying);
        Assert.Contains((LogLevel.Info, "动画完成: ScaleIn"), _module.Log.Lines);
    }

    /// <summary>
    /// The slide has the same hazard with its position. Both runs must start at x = 30 - 2304 =
    /// -2274 and end at x = 30, although the first was cut off somewhere between.
    /// </summary>
    [Fact]
    public void A_slide_cut_short_by_disabling_ends_at_the_woken_place_on_the_next_enable()
    {
        var element = Inspected(out _, configure: i => i.animationType = AnimationType.MoveInFromLeft, place: new Vector2(30, 40));
        element.SetActive(true);
        var rect = (RectTransform)element.transform;
        Assert.Equal(new Vector2(30 - 2304, 40), rect.anchoredPosition);
        _module.Host.StepSeconds(0.2f);
        element.SetActive(false);

        element.SetActive(true);
        Assert.Equal(new Vector2(30 - 2304, 40), rect.anchoredPosition);
        _module.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(30, 40), rect.anchoredPosition);
    }

    /// <summary>
    /// The first element converts its target from world to anchored coordinates: (640, 1010)
    /// becomes (100, 50), a shift of (540, 960). The second switches considerRectTransformAnchors
    /// off, so x and y are used unchanged.
    /// </summary>
    [Fact]
    public void A_move_to_takes_a_ui_element_to_the_screen_place_of_the_world_position_and_otherwise_to_the_target_as_it_stands()
    {
        var element = Inspected(out _, configure: i => { i.animationType = AnimationType.MoveTo; i.targetPosition = new Vector3(640, 1010, 0); });
        var loose = Inspected(out _, configure: i => { i.animationType = AnimationType.MoveTo; i.targetPosition = new Vector3(7, 8, 9); i.considerRectTransformAnchors = false; });

        element.SetActive(true);
        loose.SetActive(true);
        _module.Host.StepSeconds(0.6f);

        Assert.Equal(new Vector2(100, 50), ((RectTransform)element.transform).anchoredPosition);
        Assert.Equal(new Vector2(7, 8), ((RectTransform)loose.transform).anchoredPosition);
    }

    /// <summary>
    /// The first flag is expected after the first activation, the second after a disable and
    /// enable. Only OnEnable plays again; Awake and OnStart play once in the life of the component.
    /// </summary>
    [Theory]
    [InlineData(AutoPlayMode.None, false, false)]
    [InlineData(AutoPlayMode.Awake, true, false)]
    [InlineData(AutoPlayMode.OnStart, true, false)]
    [InlineData(AutoPlayMode.OnEnable, true, true)]
    public void Each_auto_play_mode_plays_at_its_moment(AutoPlayMode mode, bool playsWhenMade, bool playsWhenEnabledAgain)
    {
        var element = Inspected(out var inspector, configure: i => { i.autoPlayMode = mode; i.animationType = AnimationType.ScaleTo; i.targetScale = new Vector3(2); });
        element.SetActive(true);
        // A frame is stepped before asking, so that a play which comes a frame after activation
        // counts too.
        _module.Host.Step();
        Assert.Equal(playsWhenMade, inspector.isPlaying);

        _module.Host.StepSeconds(1f);
        // The first run has left the scale at its target of two. Going back to one gives a replay
        // a distance to cover.
        element.transform.localScale = Vector3.One;
        element.SetActive(false);
        element.SetActive(true);
        _module.Host.Step();
        Assert.Equal(playsWhenEnabledAgain, inspector.isPlaying);
    }

    /// <summary>
    /// Timeline in seconds: the scale runs from 0 to 0.5 and the rotation joins it; the fade is
    /// appended and runs from 0.5 to 1.0; the colour is inserted at 1.5 and ends at 1.6. The delay
    /// counts only for Insert: the joined step's 2 and the appended step's 3 have no effect on the
    /// times asserted.
    /// </summary>
    [Fact]
    public void Steps_are_appended_joined_or_inserted_at_their_delay()
    {
        var element = Inspected(out var inspector, configure: i =>
        {
            i.autoPlayMode = AutoPlayMode.None;
            i.useSequence = true;
            i.animationSteps.Add(new AnimationStep { animationType = AnimationType.ScaleTo, targetScale = new Vector3(2), duration = 0.5f, easeType = TweenerController.EaseType.Linear });
            i.animationSteps.Add(new AnimationStep { animationType = AnimationType.RotateTo, targetRotation = new Vector3(0, 0, 90), duration = 0.5f, playMode = StepPlayMode.Join, delay = 2f });
            i.animationSteps.Add(new AnimationStep { animationType = AnimationType.FadeTo, targetAlpha = 0f, duration = 0.5f, playMode = StepPlayMode.Append, delay = 3f });
            i.animationSteps.Add(new AnimationStep { animationType = AnimationType.ColorTo, targetColor = Color.red, duration = 0.1f, playMode = StepPlayMode.Insert, delay = 1.5f });
        }, image: true);
        element.SetActive(true);
        var image = element.GetComponent<Image>()!;

        inspector.PlayAnimation();
        _module.Host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(2), element.transform.localScale);
        Assert.Equal(90f, element.transform.localEulerAngles.Z, 2);
        // Alpha is still one here, which shows that the fade waited for the scale to end instead
        // of running beside it.
        Assert.Equal(1f, image.color.a);
        _module.Host.StepSeconds(0.5f);
        Assert.Equal(0f, image.color.a, 3);
        // Green is still one at 1.0 seconds because the colour step has not begun. It reaches zero
        // by the check at 1.7.
        Assert.Equal(1f, image.color.g, 3);
        _module.Host.StepSeconds(0.7f);
        Assert.Equal(0f, image.color.g, 3);
        Assert.False(inspector.isPlaying);
        Assert.Contains((LogLevel.Info, "动画完成: 序列动画"), _module.Log.Lines);
    }

    /// <summary>
    /// An empty list gives a warning and leaves isPlaying false. Afterwards the colour step has no
    /// image to work on and type 99 has no animation, so neither yields a tween.
    /// </summary>
    [Fact]
    public void A_step_that_makes_no_tween_is_skipped_and_an_empty_list_warns()
    {
        var element = Inspected(out var inspector, configure: i => { i.autoPlayMode = AutoPlayMode.None; i.useSequence = true; });
        element.SetActive(true);

        inspector.PlaySequence();
        Assert.Contains((LogLevel.Warning, "动画序列为空！"), _module.Log.Lines);
        Assert.False(inspector.isPlaying);

        inspector.AddAnimationStep(AnimationType.ColorTo);
        inspector.AddAnimationStep((AnimationType)99);
        inspector.AddAnimationStep(AnimationType.ScaleOut, 0.2f);
        inspector.PlayAnimation();
        // The remaining step lasts 0.2 seconds and is checked after 0.3, so the skipped steps must
        // not hold up the sequence.
        _module.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.Zero, element.transform.localScale);
    }

    /// <summary>
    /// Enabling does try to play, but the colour tween comes back inactive. The component must not
    /// report itself as playing, since no completion would ever clear the flag.
    /// </summary>
    [Fact]
    public void A_single_colour_tween_on_an_object_without_an_image_plays_nothing()
    {
        var element = Inspected(out var inspector, configure: i => i.animationType = AnimationType.ColorTo);
        element.SetActive(true);

        Assert.False(inspector.isPlaying);
        Assert.False(inspector.currentTween.IsActive());
    }

    /// <summary>
    /// Stopping an endless loop through a reset is not a completion, so no completion line may
    /// appear in the log.
    /// </summary>
    [Fact]
    public void An_endless_loop_keeps_playing_until_stopped_and_reset_restores_the_woken_values()
    {
        var element = Inspected(out var inspector, configure: i =>
        {
            i.animationType = AnimationType.RotateTo;
            i.targetRotation = new Vector3(0, 0, 45);
            i.loop = true;
            i.loopType = LoopType.Yoyo;
            i.delay = 0.2f;
        }, image: true);
        // Set before activation, so this is the colour remembered on waking and the one the reset
        // has to bring back.
        element.GetComponent<Image>()!.color = new Color(0, 1, 0, 0.8f);
        element.SetActive(true);
        _module.Host.StepSeconds(3f);
        Assert.True(inspector.isPlaying);

        inspector.PauseAnimation();
        var paused = element.transform.localEulerAngles;
        _module.Host.StepSeconds(0.3f);
        Assert.Equal(paused, element.transform.localEulerAngles);
        inspector.ResumeAnimation();
        // Changed by hand and not by the rotation tween: the reset restores the colour even if the
        // animation never touched it.
        element.GetComponent<Image>()!.color = Color.red;
        inspector.ResetToOriginal();

        Assert.False(inspector.isPlaying);
        Assert.Equal(Vector3.Zero, element.transform.localEulerAngles);
        Assert.Equal(new Color(0, 1, 0, 0.8f), element.GetComponent<Image>()!.color);
        Assert.DoesNotContain(_module.Log.Lines, l => l.Message.StartsWith("动画完成", StringComparison.Ordinal));
    }

    /// <summary>
    /// With two steps the valid indexes are 0 and 1, so removing -1 or 2 does nothing and does not
    /// throw. Names are given on adding and are not renumbered: after index 0 is removed, the
    /// survivor is still called step 2.
    /// </summary>
    [Fact]
    public void Steps_are_numbered_removed_by_valid_index_only_and_authored_values_stay_in_range()
    {
        var inspector = new GameObject("Holder").AddComponent<TweenerInspector>();
        inspector.AddAnimationStep(AnimationType.FadeIn);
        inspector.AddAnimationStep(AnimationType.FadeOut, 9f);

        inspector.RemoveAnimationStep(-1);
        inspector.RemoveAnimationStep(2);
        Assert.Equal(["步骤 1", "步骤 2"], inspector.animationSteps.Select(s => s.stepName));
        // The requested duration of 9 is cut to the upper limit of 5.
        Assert.Equal(5f, inspector.animationSteps[1].duration);
        inspector.RemoveAnimationStep(0);
        Assert.Equal("步骤 2", Assert.Single(inspector.animationSteps).stepName);
        inspector.ClearAnimationSteps();
        Assert.Empty(inspector.animationSteps);

        inspector.duration = 0f;
        inspector.delay = 7f;
        inspector.punchStrength = 3f;
        inspector.targetAlpha = -1f;
        inspector.loopCount = -5;
        var step = new AnimationStep { duration = 6f, delay = -1f, punchStrength = 0f, targetAlpha = 2f };
        // Values out of range are moved to the nearest limit: duration 0 to 0.1, delay 7 to 3,
        // punch strength 3 to 2, alpha -1 to 0 and loop count -5 to -1. The step applies limits of
        // its own in the same way on the next line.
        Assert.Equal((0.1f, 3f, 2f, 0f, -1), (inspector.duration, inspector.delay, inspector.punchStrength, inspector.targetAlpha, inspector.loopCount));
        Assert.Equal((5f, 0f, 0.1f, 1f), (step.duration, step.delay, step.punchStrength, step.targetAlpha));
        Assert.Equal(("步骤", AnimationType.ScaleIn, StepPlayMode.Append, TweenerController.AnimationDirection.Down),
            (new AnimationStep().stepName, new AnimationStep().animationType, new AnimationStep().playMode, new AnimationStep().moveDirection));
    }

    /// <summary>An inactive element under a laid-out canvas carrying the component, configured before it wakes.</summary>
    private GameObject Inspected(out TweenerInspector inspector, Action<TweenerInspector>? configure = null,
        Vector3? scale = null, Vector2 place = default, bool image = false)
    {
        var element = TestUi.Element(TestUi.Canvas(_module), "Animated", image, place, scale);
        // Has to come before AddComponent. On an active element the component would wake at once
        // and play its default ScaleIn before configure had run.
        element.SetActive(false);
        inspector = element.AddComponent<TweenerInspector>();
        configure?.Invoke(inspector);
        return element;
    }
}
