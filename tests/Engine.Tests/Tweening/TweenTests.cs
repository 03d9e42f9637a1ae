using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly EngineFixture _engine = new();

    public void Dispose() => _engine.Dispose();

    private static Transform NewTransform(string name = "Thing") => new GameObject(name).transform;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_move_lands_on_its_end_after_its_duration_and_reports_once()
    {
        var t = NewTransform();
        var starts = 0;
        var completes = 0;
        var tween = t.MoveTo(new Vector3(3, 0, 0), 1f).OnStart(() => starts++).OnComplete(() => completes++);

        _engine.Step(30);
        Assert.InRange(t.position.X, 0.1f, 2.9f);
        Assert.True(tween.IsActive());
        _engine.Step(30);
        AssertNear(new Vector3(3, 0, 0), t.position);
        Assert.False(tween.IsActive());
        _engine.Step(10);
        Assert.Equal((1, 1), (starts, completes));
    }

    [Theory]
    [InlineData(1, LoopType.Yoyo, 2f)]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 2f)]
    [InlineData(2, LoopType.Restart, 2f)]
    [InlineData(3, LoopType.Incremental, 6f)]
    public void Loops_end_where_their_type_says(int loops, LoopType type, float endX)
    {
        var t = NewTransform();
        t.MoveXTo(2f, 0.5f, Ease.InOutSine).SetLoops(loops, type);
        _engine.Host.StepSeconds(0.5f * loops);
        Assert.Equal(endX, t.position.X, 3);
        _engine.Step(30);
        Assert.Equal(endX, t.position.X, 3);
    }

    [Fact]
    public void A_scale_pulse_of_two_yoyo_loops_peaks_half_way_and_returns()
    {
        var t = NewTransform();
        t.ScaleTo(1.2f, 0.1f).SetLoops(2, LoopType.Yoyo);
        _engine.Host.StepSeconds(0.1f);
        Assert.Equal(1.2f, t.localScale.X, 3);
        _engine.Host.StepSeconds(0.1f);
        AssertNear(Vector3.One, t.localScale);
    }

    [Fact]
    public void A_relative_move_composes_with_a_body_moving_at_the_same_time()
    {
        var t = NewTransform("Runner");
        t.gameObject.AddComponent<Forward>();
        t.MoveZTo(-1f, 1f).SetRelative();
        _engine.Host.StepSeconds(2f);
        // 2 s forward at 5 units/s, pushed back by 1 on the way.
        Assert.Equal(9f, t.position.Z, 3);
    }

    [Fact]
    public void Tweens_on_different_axes_of_one_target_run_side_by_side()
    {
        var t = NewTransform();
        t.MoveXTo(4f, 0.3f, Ease.OutQuad);
        t.MoveZTo(8f, 0.6f).SetRelative();
        t.ScaleTo(2f, 0.5f);
        _engine.Host.StepSeconds(0.6f);
        AssertNear(new Vector3(4, 0, 8), t.position);
        AssertNear(new Vector3(2), t.localScale);
    }

    [Theory]
    [InlineData(false, 1.5f, 0)]
    [InlineData(true, 3f, 1)]
    public void Kill_by_target_stops_where_it_is_or_completes_first(bool complete, float expectedX, int expectedCompletes)
    {
        var t = NewTransform();
        var completes = 0;
        var tween = t.MoveXTo(3f, 1f, Ease.Linear).OnComplete(() => completes++);
        _engine.Step(30);

        Assert.Equal(1, Tweens.Kill(t, complete));
        _engine.Step(30);
        Assert.Equal(expectedX, t.position.X, 3);
        Assert.Equal(expectedCompletes, completes);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void Kill_all_pause_and_play_act_on_every_matching_tween()
    {
        var a = NewTransform("A");
        var b = NewTransform("B");
        a.MoveXTo(2f, 2f, Ease.Linear);
        b.MoveXTo(2f, 2f, Ease.Linear);

        Assert.Equal(1, Tweens.Pause(a));
        _engine.Step(30);
        Assert.Equal(0f, a.position.X);
        Assert.Equal(0.5f, b.position.X, 3);

        Tweens.Play(a);
        _engine.Step(30);
        Assert.Equal(0.5f, a.position.X, 3);

        Assert.Equal(2, Tweens.KillAll());
        _engine.Step(5);
        Assert.Equal(0, _engine.World.System<TweenSystem>().ActiveCount);
    }

    [Fact]
    public void Scaled_tweens_stand_still_at_time_scale_zero_and_unscaled_ones_go_on()
    {
        var scaled = NewTransform("Scaled");
        var unscaled = NewTransform("Unscaled");
        scaled.MoveXTo(1f, 0.5f);
        unscaled.MoveXTo(1f, 0.5f).SetUnscaled();
        Time.timeScale = 0f;

        _engine.Step(60);
        Assert.Equal(0f, scaled.position.X);
        Assert.Equal(1f, unscaled.position.X, 4);

        Time.timeScale = 1f;
        _engine.Step(30);
        Assert.Equal(1f, scaled.position.X, 4);
    }

    [Fact]
    public void A_delay_holds_the_start_values_until_it_has_passed()
    {
        var t = NewTransform();
        var tween = t.MoveXTo(2f, 0.5f).SetDelay(0.5f).SetRelative();
        _engine.Step(20);
        t.position = new Vector3(10, 0, 0); // moved before the tween starts: the change applies from here
        _engine.Host.StepSeconds(1f);
        Assert.Equal(12f, t.position.X, 3);
        Assert.False(tween.IsActive());
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_without_completing_them()
    {
        var t = NewTransform();
        var completes = 0;
        var tween = t.MoveXTo(1f, 1f).OnComplete(() => completes++);
        _engine.Step(10);
        EngineObject.Destroy(t.gameObject);
        _engine.Step(70);
        Assert.False(tween.IsActive());
        Assert.Equal(0, completes);
    }

    [Fact]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_pooled_object()
    {
        var t = NewTransform();
        var old = t.MoveXTo(1f, 0.1f);
        _engine.Host.StepSeconds(0.2f);
        var reused = t.MoveYTo(1f, 1f);
        old.Kill();
        old.Pause();
        _engine.Host.StepSeconds(1f);
        Assert.Equal(1f, t.position.Y, 3);
        Assert.False(reused.IsActive());
    }

    [Theory]
    [InlineData(RotateMode.Shortest, 350f, -10f)]
    [InlineData(RotateMode.Beyond360, 350f, 350f)]
    public void Rotations_go_the_shortest_way_or_through_the_angles(RotateMode mode, float endY, float halfWayY)
    {
        var t = NewTransform();
        t.RotateTo(new Vector3(0, endY, 0), 1f, mode, Ease.Linear);
        _engine.Step(30);
        var y = t.eulerAngles.Y;
        var expectedHalf = halfWayY / 2f;
        var wrapped = expectedHalf < 0 ? expectedHalf + 360f : expectedHalf;
        Assert.Equal(wrapped, y, 1);
        _engine.Step(30);
        Assert.Equal(endY, t.eulerAngles.Y, 1);
    }

    [Fact]
    public void A_relative_turn_beyond_360_spins_whole_turns()
    {
        var t = NewTransform();
        var quarterTurns = 0;
        var last = 0f;
        t.RotateTo(new Vector3(0, 720, 0), 1f, RotateMode.Beyond360, Ease.Linear).SetRelative()
            .OnUpdate(() =>
            {
                var y = t.eulerAngles.Y;
                if (y < last - 180f) quarterTurns++;
                last = y;
            });
        _engine.Host.StepSeconds(1f);
        Assert.Equal(2, quarterTurns);
        Assert.Equal(0f, t.eulerAngles.Y, 1);
    }

    [Fact]
    public void Punches_and_shakes_swing_away_and_return_to_rest_under_other_motion()
    {
        var t = NewTransform();
        t.gameObject.AddComponent<Forward>();
        var farthest = 0f;
        t.PunchScale(new Vector3(0.3f), 0.3f);
        t.PunchRotation(new Vector3(0, 0, 30), 0.3f);
        t.ShakePosition(0.5f, new Vector3(1, 1, 0)).OnUpdate(() => farthest = MathF.Max(farthest, MathF.Abs(t.position.X)));
        _engine.Host.StepSeconds(1f);

        Assert.True(farthest > 0.1f, "the shake should move the object");
        AssertNear(new Vector3(0, 0, 5), t.position, 1e-3f);
        AssertNear(Vector3.One, t.localScale, 1e-3f);
        Assert.Equal(0f, t.localEulerAngles.Z, 2);
    }

    [Fact]
    public void Getter_setter_tweens_drive_plain_values_and_round_integers()
    {
        var fill = 0f;
        var coins = 0;
        var colour = new Vector4(1, 1, 1, 0);
        Tweens.To(() => fill, v => fill = v, 1f, 0.9f);
        Tweens.To(() => coins, v => coins = v, 150, 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, new Vector4(1, 0, 0, 1), 0.5f);

        _engine.Step(30);
        Assert.Equal(75, coins);
        _engine.Host.StepSeconds(1f);
        Assert.Equal((1f, 150), (fill, coins));
        Assert.Equal(new Vector4(1, 0, 0, 1), colour);
    }

    [Fact]
    public async Task Awaiting_a_tween_resumes_when_it_completes_or_is_killed()
    {
        var t = NewTransform();
        var log = new List<string>();

        async Task Run()
        {
            await t.MoveXTo(1f, 0.5f);
            log.Add($"moved {t.position.X:0.###}");
            var hang = t.MoveYTo(1f, 10f);
            await hang;
            log.Add("after kill");
        }

        var run = Run();
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(["moved 1"], log);
        Tweens.Kill(t);
        _engine.Step();
        Assert.Equal(["moved 1", "after kill"], log);
        await run;
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_tween_goes_on()
    {
        var t = NewTransform();
        var sink = new Engine.Diagnostics.MemoryLogSink();
        Engine.Diagnostics.Debug.AddSink(sink);
        try
        {
            t.MoveXTo(1f, 0.2f).OnUpdate(() => throw new InvalidOperationException("boom"));
            _engine.Host.StepSeconds(0.2f);
            Assert.Equal(1f, t.position.X, 3);
            Assert.Contains(sink.Lines, l => l.Message.Contains("boom"));
        }
        finally { Engine.Diagnostics.Debug.RemoveSink(sink); }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 0.9999f), 1);
    }

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_follow_the_equations(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Back_and_elastic_overshoot_their_end()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.6f) > 1f);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }

    [Fact]
    public void A_completion_with_state_gets_its_object_and_a_later_completion_replaces_it()
    {
        var landed = new List<Transform>();
        var a = NewTransform("A");
        var b = NewTransform("B");
        a.MoveXTo(1f, 0.2f).OnComplete(static t => ((Transform)t).name += " landed", a);
        b.MoveXTo(1f, 0.2f).OnComplete(static t => ((Transform)t).name += " landed", b).OnComplete(() => landed.Add(b));

        _engine.Step(20);
        // The pooled tweens come back for new moves; neither may carry the old completion along.
        a.MoveXTo(2f, 0.2f);
        b.MoveXTo(2f, 0.2f);
        _engine.Step(20);

        Assert.Equal(("A landed", "B"), (a.name, b.name));
        Assert.Equal([b], landed);
    }

    [Fact]
    public void Moves_with_a_state_completion_started_for_a_thousand_frames_allocate_nothing()
    {
        var things = new Transform[8];
        for (var i = 0; i < things.Length; i++) things[i] = NewTransform();
        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                var thing = things[frame % things.Length];
                thing.MoveXTo(frame % 5, 0.05f).OnComplete(static t => ((Transform)t).localScale += Vector3.One, thing);
                _engine.Step();
            }
        }
        Play(200);
        var before = things[0].localScale.X;

        var fewest = long.MaxValue;
        for (var window = 0; window < 3 && fewest > 0; window++)
        {
            var start = GC.GetAllocatedBytesForCurrentThread();
            Play(1000);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - start);
        }

        Assert.Equal(0, fewest);
        Assert.True(things[0].localScale.X > before, "no completion ran");
    }

    private sealed class Forward : Behaviour
    {
        protected override void Update() => transform.position += new Vector3(0, 0, 5f * Time.deltaTime);
    }
}
