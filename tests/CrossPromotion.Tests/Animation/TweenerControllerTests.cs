/*
 * Checks the static tween helpers of TweenerController by the values they leave on transforms,
 * images and canvas groups. xUnit builds a new instance of this class for each test, so a test
 * works on its own ModuleFixture and disposes it when done. A test creates elements through
 * TestUi, calls helpers on them, then advances time by stepping the fixture's host. A value
 * asserted before any step is one the helper sets at once; a value asserted after a step is where
 * the tween has brought it.
 */
using System.Numerics;
using CrossPromotion.Animation;
using CrossPromotion.Tests.Support;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using static CrossPromotion.Animation.TweenerController;

namespace CrossPromotion.Tests.Animation;

public sealed class TweenerControllerTests : IDisposable
{
    /// <summary>
    /// Supplies the host that advances time, the world whose TweenSystem counts running tweens, and
    /// the log that the warning test reads.
    /// </summary>
    private readonly ModuleFixture _module = new();

    public void Dispose() => _module.Dispose();

    /// <summary>
    /// The casts from 14, 200 and -1 pin the fallback: a number without a curve of its own gives
    /// InOutQuad instead of an exception. EaseInOut and Quad expect that same curve, so the mapping
    /// cannot be reversed.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, Ease.Linear)]
    [InlineData(EaseType.EaseInOut, Ease.InOutQuad)]
    [InlineData(EaseType.EaseIn, Ease.InQuad)]
    [InlineData(EaseType.EaseOut, Ease.OutQuad)]
    [InlineData(EaseType.Bounce, Ease.OutBounce)]
    [InlineData(EaseType.Back, Ease.OutBack)]
    [InlineData(EaseType.Elastic, Ease.OutElastic)]
    [InlineData(EaseType.Quad, Ease.InOutQuad)]
    [InlineData(EaseType.Cubic, Ease.InOutCubic)]
    [InlineData(EaseType.Quart, Ease.InOutQuart)]
    [InlineData(EaseType.Quint, Ease.InOutQuint)]
    [InlineData(EaseType.Sine, Ease.InOutSine)]
    [InlineData(EaseType.Expo, Ease.InOutExpo)]
    [InlineData(EaseType.Circ, Ease.InOutCirc)]
    [InlineData((EaseType)14, Ease.InOutQuad)]
    [InlineData((EaseType)200, Ease.InOutQuad)]
    [InlineData((EaseType)(-1), Ease.InOutQuad)]
    public void Each_module_ease_selects_its_curve(EaseType easeType, Ease expected) =>
        Assert.Equal(expected, ToEase(easeType));

    /// <summary>
    /// Each helper gets its own element, so no tween can overwrite the result of another. No
    /// durations are passed, so the default ones have to fit into the single one-second step; a
    /// longer default would fail here.
    /// </summary>
    [Fact]
    public void Every_operation_ends_where_it_says_and_reports_completion()
    {
        var canvas = TestUi.Canvas(_module);
        var completed = new List<string>();
        // Returns a callback that records the name only when the tween invokes it, so the list
        // shows completions and not calls.
        Action Done(string name) => () => completed.Add(name);

        var scaled = TestUi.Element(canvas, "Scaled");
        ScaleTo(scaled.transform, new Vector3(2), new Vector3(3), onComplete: Done("ScaleTo"));
        // Starts at 1.5 so the test can tell growing back to the element's own scale from growing
        // to a fixed scale of one.
        var grown = TestUi.Element(canvas, "Grown", scale: new Vector3(1.5f));
        ScaleIn(grown.transform, onComplete: Done("ScaleIn"));
        var shrunk = TestUi.Element(canvas, "Shrunk");
        ScaleOut(shrunk.transform, onComplete: Done("ScaleOut"));
        var punched = TestUi.Element(canvas, "Punched");
        ScalePunch(punched.transform, new Vector3(0.3f), onComplete: Done("ScalePunch"));
        var faded = TestUi.Element(canvas, "Faded", image: true);
        FadeOut(faded, onComplete: Done("FadeOut"));
        var turned = TestUi.Element(canvas, "Turned");
        RotateTo(turned.transform, new Vector3(0, 0, 90), onComplete: Done("RotateTo"));
        var wobbled = TestUi.Element(canvas, "Wobbled");
        RotatePunch(wobbled.transform, new Vector3(0, 0, 9), onComplete: Done("RotatePunch"));
        var tinted = TestUi.Element(canvas, "Tinted", image: true);
        ColorTo(tinted, new Color(1, 0, 0, 0.5f), onComplete: Done("ColorTo"));
        // The place (40, 40) differs from the explicit start and end passed to MoveTo, so neither
        // may be taken from where the element stands.
        var moved = TestUi.Element(canvas, "Moved", place: new Vector2(40, 40));
        TweenerController.MoveTo(moved.transform, Vector3.Zero, new Vector3(100, -50, 0), onComplete: Done("MoveTo"));
        var jolted = TestUi.Element(canvas, "Jolted", place: new Vector2(10, 20));
        MovePunch(jolted.transform, new Vector3(15, 0, 0), onComplete: Done("MovePunch"));
        var left = TestUi.Element(canvas, "Left", place: new Vector2(10, 20));
        // The distance is added to the current place: x goes from 10 to 10 + 300 = 310 and y stays
        // at 20.
        MoveOutTo(left.transform, AnimationDirection.Right, 300, onComplete: Done("MoveOutTo"));

        _module.Host.StepSeconds(1f);

        Assert.Equal(new Vector3(3), scaled.transform.localScale);
        Assert.Equal(new Vector3(1.5f), grown.transform.localScale);
        Assert.Equal(Vector3.Zero, shrunk.transform.localScale);
        // A punch strength is an excursion and not a target, so the scale is back at one and not
        // at 1.3. The rotation and move punches below likewise end where they began.
        TestUi.Near(Vector3.One, punched.transform.localScale);
        Assert.Equal(0f, faded.GetComponent<Image>()!.color.a);
        Assert.Equal(90f, turned.transform.localEulerAngles.Z, 3);
        Assert.Equal(0f, wobbled.transform.localEulerAngles.Z, 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), tinted.GetComponent<Image>()!.color);
        Assert.Equal(new Vector2(100, -50), ((RectTransform)moved.transform).anchoredPosition);
        Assert.Equal(new Vector2(10, 20), ((RectTransform)jolted.transform).anchoredPosition);
        Assert.Equal(new Vector2(310, 20), ((RectTransform)left.transform).anchoredPosition);
        // Sorting makes the check independent of the order in which tweens finish, while a missing
        // callback or one that ran twice still fails it.
        Assert.Equal(["ColorTo", "FadeOut", "MoveOutTo", "MovePunch", "MoveTo", "RotatePunch", "RotateTo", "ScaleIn", "ScaleOut", "ScalePunch", "ScaleTo"],
            completed.Order());
    }

    [Fact]
    public void A_move_in_without_a_distance_starts_a_canvas_length_away()
    {
        var canvas = TestUi.Canvas(_module);
        var element = TestUi.Element(canvas, "Card", place: new Vector2(0, 100));

        // With no distance given, the start is one canvas length of 1920 to the left: x = 0 - 1920
        // = -1920. It is asserted before any step because the helper must place the element at
        // once, or it would show at its resting place first.
        MoveInFrom(element.transform, AnimationDirection.Left);

        Assert.Equal(new Vector2(-1920, 100), ((RectTransform)element.transform).anchoredPosition);
        _module.Host.StepSeconds(0.6f);
        Assert.Equal(new Vector2(0, 100), ((RectTransform)element.transform).anchoredPosition);
    }

    /// <summary>
    /// Three elements cover the order of choice: a canvas group wins over an image on the same
    /// object, an image is used when there is no group, and an object with neither is given a
    /// group.
    /// </summary>
    [Fact]
    public void Fades_use_the_canvas_group_then_the_image_and_add_a_group_to_a_bare_object()
    {
        var canvas = TestUi.Canvas(_module);
        var grouped = TestUi.Element(canvas, "Grouped", image: true);
        var group = grouped.AddComponent<CanvasGroup>();
        var pictured = TestUi.Element(canvas, "Pictured", image: true);
        var bare = TestUi.Element(canvas, "Bare");

        FadeTo(grouped, 1f, 0.25f);
        FadeIn(pictured);
        FadeIn(bare);
        // FadeIn has to make the image transparent at the call, before time advances, so the fade
        // starts from zero.
        Assert.Equal(0f, pictured.GetComponent<Image>()!.color.a);
        _module.Host.StepSeconds(0.6f);

        Assert.Equal(0.25f, group.alpha);
        // The image beside the group keeps full alpha. Fading both would multiply the two and show
        // the element fainter than the 0.25 asked for.
        Assert.Equal(1f, grouped.GetComponent<Image>()!.color.a);
        Assert.Equal(1f, pictured.GetComponent<Image>()!.color.a);
        Assert.Equal(1f, bare.GetComponent<CanvasGroup>()!.alpha);
    }

    /// <summary>
    /// A missing image is reported as a warning naming the object, and the caller still gets a
    /// result on which IsActive can be asked and is false.
    /// </summary>
    [Fact]
    public void A_colour_tween_without_an_image_warns_and_makes_no_tween()
    {
        var bare = TestUi.Element(TestUi.Canvas(_module), "Bare");

        var tween = ColorTo(bare, Color.red);

        Assert.False(tween.IsActive());
        Assert.Contains((LogLevel.Warning, "No Image or SpriteRenderer found on Bare"), _module.Log.Lines);
    }

    /// <summary>
    /// The compound helpers run several tweens on one element. The scales, alphas and positions
    /// checked at the end show that the parts neither cancel nor overwrite each other.
    /// </summary>
    [Fact]
    public void The_compound_entrances_end_at_the_resting_scale_fully_shown()
    {
        var canvas = TestUi.Canvas(_module);
        var entering = TestUi.Element(canvas, "Entering", image: true, place: new Vector2(5, 5));
        var bouncing = TestUi.Element(canvas, "Bouncing", scale: new Vector3(2));
        var leaving = TestUi.Element(canvas, "Leaving", image: true);
        var done = 0;

        AnimateIn(entering, onComplete: () => done++);
        Assert.Equal(Vector3.Zero, entering.transform.localScale);
        BounceIn(bouncing, onComplete: () => done++);
        AnimateOut(leaving, onComplete: () => done++);
        _module.Host.StepSeconds(1f);

        Assert.Equal(Vector3.One, entering.transform.localScale);
        Assert.Equal(1f, entering.GetComponent<Image>()!.color.a);
        Assert.Equal(new Vector2(5, 5), ((RectTransform)entering.transform).anchoredPosition);
        // BounceIn returns to the scale the element had before the call, here two, whatever it
        // passes through on the way.
        TestUi.Near(new Vector3(2), bouncing.transform.localScale);
        Assert.Equal(Vector3.Zero, leaving.transform.localScale);
        Assert.Equal(0f, leaving.GetComponent<Image>()!.color.a);
        // Without a direction or distance, AnimateOut leaves upwards by the canvas length, from y
        // = 0 to y = 1920.
        Assert.Equal(new Vector2(0, 1920), ((RectTransform)leaving.transform).anchoredPosition);
        // Three calls give three callbacks: a compound animation reports once as a whole, not once
        // for each of its parts.
        Assert.Equal(3, done);
    }

    /// <summary>
    /// The scale tween works on the transform and the fade on the image, yet both have to be found
    /// from the GameObject alone.
    /// </summary>
    [Fact]
    public void Kill_pause_and_play_reach_the_transform_group_and_image_tweens()
    {
        var canvas = TestUi.Canvas(_module);
        var element = TestUi.Element(canvas, "Busy", image: true);
        ScaleTo(element.transform, new Vector3(2), 1f);
        FadeOut(element, 1f);

        PauseTweens(element);
        // Two seconds is twice the duration of either tween, so an unpaused one would have
        // finished by now.
        _module.Host.StepSeconds(2f);
        Assert.Equal(Vector3.One, element.transform.localScale);
        PlayTweens(element);
        // Killing with complete set jumps the values to their ends without another step. The count
        // of zero then shows that nothing is left running.
        KillTweens(element, complete: true);

        Assert.Equal(new Vector3(2), element.transform.localScale);
        Assert.Equal(0f, element.GetComponent<Image>()!.color.a);
        Assert.Equal(0, _module.World.System<TweenSystem>().ActiveCount);
    }
}
