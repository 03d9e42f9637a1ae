/*
 * Exercises the carried stack on a small track: cups joining it, hazards that break it, and the
 * sway and pulse that run through it. RunnerTrack supplies the player, the cups and trigger
 * volumes; a test places a volume on a cup and steps two frames for the contact to take effect.
 * Stack order runs from the bottom cup at index 0 to the top, and a hit cup takes all those above
 * it out as well. The run's total is kept apart from the cups' own values, so tests check both.
 * Most tests leave the runner unstarted, which keeps joins silent.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Runner;

/// <summary>The carried stack: where cups join, what a hazard in the middle does, and the stack's motion.</summary>
public sealed class CupStackTests : IDisposable
{
    private readonly RunnerTrack _track = new();

    public void Dispose() => _track.Dispose();

    [Fact]
    public void Cups_join_in_a_row_along_the_run_at_the_touching_cup_sideways_place()
    {
        var first = _track.CollectCups(1)[0];
        // Placed 0.4 to the side and 0.9 ahead; on joining it takes the touching cup's sideways
        // place and the fixed gap of 1.3, so the row lies at 0, 1.3, 2.6 and 3.9.
        var loose = _track.SpawnCup(first.transform.position + new Vector3(0.4f, 0f, 0.9f));
        _track.Step(2);
        var more = _track.CollectCups(2);

        Assert.Equal([first, loose, .. more], _track.Stack);
        Assert.All(_track.Stack, cup => Assert.Same(_track.Player.playerStack.transform, cup.transform.parent));
        Assert.Equal(
            [Vector3.Zero, new(0f, 0f, 1.3f), new(0f, 0f, 2.6f), new(0f, 0f, 3.9f)],
            _track.Stack.ConvertAll(cup => Round(cup.transform.localPosition)));
        Assert.True(_track.Game.Log.Contains("(0.00, 0.00, 0.00)"));
        Assert.Equal(4, _track.Run.totalCupPoint);
    }

    [Fact]
    public void A_cup_collected_before_the_start_joins_silently()
    {
        _track.CollectCups(2);

        Assert.Empty(_track.Sounds);
        Assert.Equal(0, _track.Vibrations);
        Assert.Equal(2, _track.Run.totalCupPoint);
    }

    [Fact]
    public void A_trap_on_the_third_of_five_cups_scatters_the_two_above_it()
    {
        var cups = _track.CollectCups(5);
        cups[4].cupPoint = 4;
        // Writing cupPoint does not change the run's total, so it is set by hand to match: four
        // cups worth 1 and one worth 4.
        _track.Run.totalCupPoint = 8;

        _track.Volume("Trap", cups[2].transform.position + new Vector3(0f, 0.6f, 0f));
        _track.Step(2);

        Assert.Equal([cups[0], cups[1]], _track.Stack);
        Assert.False(cups[2].IsAlive());
        Assert.Equal(8 - 1 - 1 - 4, _track.Run.totalCupPoint);
        foreach (var scattered in cups[3..])
        {
            // A scattered cup leaves the list and its parent at once, but its drinkType stays
            // inStack while it flies and changes only when it lands, about a third of a second
            // later.
            Assert.True(scattered.isCatch);
            Assert.Null(scattered.transform.parent);
            Assert.Equal(DrinkType.inStack, scattered.drinkType);
        }

        _track.Game.Host.StepSeconds(0.35f);
        Assert.All(cups[3..], cup => Assert.Equal(DrinkType.outsideStack, cup.drinkType));
    }

    [Fact]
    public void A_scatter_draws_each_cup_s_place_from_the_seeded_randomness_top_cup_first()
    {
        var cups = _track.CollectCups(3);
        var starts = Array.ConvertAll(cups, c => c.transform.position);
        // Seeded after the cups are collected, so that the scatter's draws are the first of the
        // sequence and System.Random with the same seed repeats them.
        GameRandom.InitState(1234);
        var expected = new System.Random(1234);

        _track.Volume("Trap", cups[0].transform.position + new Vector3(0f, 0.6f, 0f));
        _track.Step(2);
        _track.Game.Host.StepSeconds(0.4f);

        // The trapped cup 0 draws nothing. The top cup draws first, and for each cup the sideways
        // place (-4 to 4) comes before the distance forward (6 to 12); another order would swap
        // the numbers.
        foreach (var i in new[] { 2, 1 })
        {
            var x = -4f + (float)expected.NextDouble() * 8f;
            var forward = 6f + (float)expected.NextDouble() * 6f;
            Assert.Equal(x, cups[i].transform.position.X, 3);
            Assert.Equal(starts[i].Z + forward, cups[i].transform.position.Z, 3);
        }
    }

    [Fact]
    public void A_scattered_cup_is_passed_by_gates_until_it_is_collected_again()
    {
        var cups = _track.CollectCups(2);
        _track.Volume("Trap", cups[0].transform.position + new Vector3(0f, 0.6f, 0f));
        _track.Step(2);
        _track.Game.Host.StepSeconds(0.4f);
        var scattered = cups[1];
        var coffee = _track.Volume("Coffee", scattered.transform.position + new Vector3(0f, 0.6f, 0f));
        _track.Step(2);
        Assert.Equal((1, LiquidState.none, true), (scattered.cupPoint, scattered.liquidState, scattered.isCatch));
        // With the first gate gone, coffee found in the cup later can come only from the second
        // one.
        EngineObject.Destroy(coffee);

        // The trapped cup is destroyed and the stack is empty, so the cup is put where the hand
        // itself collects it. That clears isCatch and counts its point anew, from 0 to 1.
        scattered.transform.position = _track.StackOrigin;
        _track.Step(2);
        Assert.Equal([scattered], _track.Stack);
        Assert.False(scattered.isCatch);
        Assert.Equal(1, _track.Run.totalCupPoint);

        _track.Volume("Coffee", scattered.transform.position + new Vector3(0f, 0.6f, 0f));
        _track.Step(2);
        Assert.Equal((2, LiquidState.coffee), (scattered.cupPoint, scattered.liquidState));
    }

    [Theory]
    [InlineData("Fall")]
    [InlineData("CatchHand")]
    public void A_cup_lost_to_a_fall_or_a_catching_hand_keeps_its_value_while_those_above_subtract_theirs(string tag)
    {
        var cups = _track.CollectCups(3);
        var gadget = _track.Volume(tag, cups[1].transform.position + new Vector3(0f, 0.6f, 0f));
        if (tag == "CatchHand") TrackProps.GripUnder(gadget);
        _track.Step(2);

        Assert.Equal([cups[0]], _track.Stack);
        // Three cups make 3, and only the one above the lost cup takes its point off, leaving 2
        // though a single cup is carried. A trap would also subtract the hit cup and leave 1.
        Assert.Equal(2, _track.Run.totalCupPoint);
    }

    [Fact]
    public void The_stack_trails_the_bottom_cup_sideways_with_a_lag_that_grows_to_the_top()
    {
        var cups = _track.CollectCups(3);
        _track.Runner.StartGame();
        _track.Runner.touchPosX = 3f;
        _track.Step(4);

        var xs = Array.ConvertAll(cups, c => c.transform.position.X);
        // After four frames the sway is still under way, so each cup lags the one below it; two
        // seconds later they are in line again to two decimals.
        Assert.True(xs[0] > xs[1] && xs[1] > xs[2] && xs[2] >= 0f, string.Join(", ", xs));

        _track.Step(120);
        Assert.All(cups, c => Assert.Equal(cups[0].transform.position.X, c.transform.position.X, 2));
    }

    [Fact]
    public void After_a_pickup_the_pulse_runs_down_the_stack_but_skips_the_top_cup()
    {
        _track.CollectCups(3);
        // Lets the pulse of the first three pickups die away, so the sizes measured below belong
        // to the fourth.
        _track.Game.Host.StepSeconds(1f);
        // The stack is copied before the new cup is collected; otherwise that cup could appear
        // twice. It ends up at index 3, the top.
        var cups = _track.Stack.ToArray().Concat(_track.CollectCups(1)).ToArray();
        var largest = new float[4];
        for (var frame = 0; frame < 40; frame++)
        {
            _track.Step();
            for (var i = 0; i < 4; i++) largest[i] = MathF.Max(largest[i], cups[i].transform.localScale.X);
        }

        Assert.All(largest[..3], scale => Assert.InRange(scale, 1.1f, 1.2f));
        // Compared exactly, since the top cup must not be scaled at all, not even slightly.
        Assert.Equal(1f, largest[3]);
        Assert.False(_track.Runner.isPickedUp || _track.Runner.isScaleMotion);
        Assert.All(cups, c => Assert.Equal(Vector3.One, Round(c.transform.localScale)));
    }

    [Fact]
    public void The_stack_swaying_and_pulsing_for_a_thousand_frames_allocates_nothing()
    {
        _track.CollectCups(4);
        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // A pickup's pulse every second, and the stack's bottom moving sideways so the sway works.
                if (frame % 60 == 0) _track.Runner.isPickedUp = true;
                // Sixty frames one way and sixty back add up to 3 units out and in again, so the
                // 240 warm-up frames cover two full sways.
                _track.Stack[0].transform.position += new Vector3(frame % 120 < 60 ? 0.05f : -0.05f, 0f, 0f);
                _track.Step();
            }
        }
        Play(240);

        Assert.Equal(0, Support.Allocations.Fewest(() => Play(1020)));
        Assert.Equal(4, _track.Stack.Count);
    }

    /// <summary>
    /// Moves leave small float errors, and rounding to three decimals lets positions and scales be
    /// compared as equal.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
