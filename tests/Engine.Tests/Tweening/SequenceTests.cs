using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly EngineFixture _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Append_join_insert_and_intervals_place_tweens_on_one_timeline()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        var c = new GameObject("C").transform;
        var calls = new List<string>();
        Tweens.Sequence()
            .Append(a.MoveXTo(1f, 0.5f))
            .Join(b.MoveXTo(1f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add($"callback at b={b.position.X:0.##} c={c.position.X:0.##}"))
            .Append(c.MoveXTo(1f, 0.5f))
            .Insert(1f, a.ScaleTo(2f, 0.25f))
            .OnComplete(() => calls.Add("done"));

        _engine.Host.StepSeconds(0.5f);
        Assert.Equal((1f, 1f, 0f), (a.position.X, b.position.X, c.position.X));
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(["callback at b=1 c=0"], calls);
        Assert.Equal(1f, a.localScale.X, 3);
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(1f, c.position.X, 3);
        Assert.Equal(2f, a.localScale.X, 3);
        Assert.Equal(["callback at b=1 c=0", "done"], calls);
    }

    [Theory]
    [InlineData(true, 1.0f)]
    [InlineData(false, 0.5f)]
    public void An_inserted_step_starts_at_its_time_whatever_came_before(bool insert, float startsAt)
    {
        var first = new GameObject("First").transform;
        var step = new GameObject("Step").transform;
        var startedAt = -1f;
        var sequence = Tweens.Sequence().Append(first.MoveXTo(1f, 0.5f));
        var tween = step.MoveXTo(1f, 0.5f).OnStart(() => startedAt = Timing.Time.time);
        if (insert) sequence.Insert(1f, tween);
        else sequence.Append(tween);

        _engine.Host.StepSeconds(2f);
        Assert.Equal(startsAt, startedAt, 1);
        Assert.Equal(1f, step.position.X, 3);
    }

    [Fact]
    public void An_interval_holds_back_the_next_appended_tween()
    {
        var t = new GameObject("T").transform;
        Tweens.Sequence().AppendInterval(0.5f).Append(t.MoveXTo(1f, 0.5f)).Insert(0f, t.ScaleTo(2f, 0.1f));
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(0f, t.position.X, 3);
        Assert.Equal(2f, t.localScale.X, 3);
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(1f, t.position.X, 3);
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_back_in_reverse()
    {
        var t = new GameObject("T").transform;
        Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.5f))
            .Append(t.MoveYTo(1f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        _engine.Host.StepSeconds(1f);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
        _engine.Host.StepSeconds(0.5f);
        Assert.Equal(1f, t.position.X, 3);
        Assert.Equal(0f, t.position.Y, 3);
        _engine.Host.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(Vector3.Zero, t.position) < 1e-3f, $"{t.position}");
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_steps_and_fires_callbacks_each_loop()
    {
        var t = new GameObject("T").transform;
        var calls = 0;
        Tweens.Sequence()
            .Append(t.MoveXTo(1f, 0.25f))
            .AppendCallback(() => calls++)
            .Append(t.MoveXTo(2f, 0.25f))
            .SetLoops(3);
        _engine.Host.StepSeconds(0.75f);
        Assert.Equal(2, calls);
        Assert.InRange(t.position.X, 0.9f, 1.1f);
        _engine.Host.StepSeconds(1f);
        Assert.Equal(3, calls);
        Assert.Equal(2f, t.position.X, 3);
    }

    [Fact]
    public void Killing_a_target_ends_the_sequences_that_animate_it()
    {
        var t = new GameObject("T").transform;
        var other = new GameObject("Other").transform;
        var completes = 0;
        var sequence = Tweens.Sequence()
            .Append(other.MoveXTo(1f, 0.5f))
            .Append(t.MoveXTo(1f, 0.5f))
            .OnComplete(() => completes++);
        _engine.Step(10);

        Assert.Equal(1, Tweens.Kill(t, complete: true));
        _engine.Step();
        Assert.Equal((1f, 1f, 1), (other.position.X, t.position.X, completes));
        Assert.False(sequence.IsActive());
    }

    [Fact]
    public void A_step_whose_target_dies_is_skipped_and_the_rest_plays_on()
    {
        var doomed = new GameObject("Doomed").transform;
        var t = new GameObject("T").transform;
        var completes = 0;
        Tweens.Sequence()
            .Append(doomed.MoveXTo(1f, 0.5f))
            .Join(t.MoveXTo(1f, 1f))
            .OnComplete(() => completes++);
        _engine.Step(5);
        EngineObject.Destroy(doomed.gameObject);
        _engine.Host.StepSeconds(1.1f);
        Assert.Equal((1f, 1), (t.position.X, completes));
    }

    [Fact]
    public void A_sequence_is_awaitable_and_a_tween_cannot_join_two_sequences()
    {
        var t = new GameObject("T").transform;
        var move = t.MoveXTo(1f, 0.5f);
        var first = Tweens.Sequence().Append(move);
        var second = Tweens.Sequence().Append(move);
        var awaiter = first.GetAwaiter();
        Assert.False(awaiter.IsCompleted);
        _engine.Host.StepSeconds(0.5f);
        Assert.True(awaiter.IsCompleted);
        Assert.True(second.GetAwaiter().IsCompleted); // empty: done at once
    }
}
