/*
 * Places a tagged trigger over a carried cup, or calls the cup's own FallForRay or MoveInto, then
 * checks the cup, the stack and the run's points. The runner is never started here, so cup and
 * gadget stay together while the scene steps. Two steps after placing a gadget let the contact
 * happen, and longer waits then bracket the slide, flight, push or fall. The children and
 * components a gadget needs are added before the first step, because the contact handling looks
 * for them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Tests.Runner;

/// <summary>Where a cup goes when it leaves the stack: sold, poured, caught, knocked off or dropped.</summary>
public sealed class DrinkExitTests : IDisposable
{
    private readonly RunnerTrack _track = new();

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// The default box is 2 high and centred 0.6 above the cup, so it reaches from 0.4 below the
    /// cup's position to 1.6 above. Children hung on the returned object count their local
    /// positions from that raised centre.
    /// </summary>
    private GameObject GadgetAt(string tag, Drink cup) => _track.Volume(tag, cup.transform.position + new Vector3(0f, 0.6f, 0f));

    [Fact]
    public void A_sold_cup_slides_to_the_counter_and_its_value_becomes_the_level_s_money()
    {
        var cup = _track.CollectCups(1)[0];
        // Setting cupPoint directly passes no gate, so the run's total is set to match. The sale
        // must then move all 7 points from totalCupPoint to levelScore.
        cup.cupPoint = 7;
        _track.Run.totalCupPoint = 7;
        var zone = GadgetAt("Sell", cup);
        TrackProps.Node("Counter", zone, new Vector3(3f, 0f, 0f));
        var start = cup.transform.position;
        _track.Step(2);

        Assert.Equal((0, 7), (_track.Run.totalCupPoint, _track.Run.levelScore));
        _track.Game.Host.StepSeconds(3.2f);
        Assert.True(cup.IsAlive());
        // The counter is 0.6 higher than the cup, yet the cup keeps its old height and depth: the
        // slide takes only X from the counter.
        Assert.Equal(new Vector3(3f, start.Y, start.Z), cup.transform.position);
    }

    [Fact]
    public void A_poured_cup_flies_along_the_machine_s_path_and_is_gone_at_its_end()
    {
        var cup = _track.CollectCups(1)[0];
        var pot = GadgetAt("Pot", cup);
        var machine = pot.AddComponent<TestPourTarget>();
        machine.start = TrackProps.Node("Start", pot, new Vector3(0f, 2f, 3f)).transform;
        machine.end = TrackProps.Node("End", pot, new Vector3(0f, 2f, 9f)).transform;
        machine.pieces = 5;
        _track.Step(2);

        Assert.Equal(0, _track.Run.totalCupPoint);
        // The waits bracket the flight: at the start point after 0.95 s, still alive at 1.45 s,
        // gone by 1.55 s.
        _track.Game.Host.StepSeconds(0.95f);
        Assert.True(Vector3.Distance(machine.start.position, cup.transform.position) < 0.05f);
        _track.Game.Host.StepSeconds(0.5f);
        Assert.True(cup.IsAlive());
        _track.Game.Host.StepSeconds(0.1f);
        Assert.False(cup.IsAlive());
    }

    [Fact]
    public void A_catching_hand_holds_the_cup_and_then_switches_off()
    {
        var cup = _track.CollectCups(1)[0];
        var hand = GadgetAt("CatchHand", cup);
        // GripUnder has to run first, since the animator goes on the first child it creates.
        var grip = TrackProps.GripUnder(hand);
        var animator = TrackProps.AnimatorOn(hand.transform.GetChild(0).gameObject, "Drink", "Holding");
        _track.Step(2);

        var held = Assert.Single(grip.GetComponentsInChildren<Drink>(includeInactive: true));
        Assert.Same(cup, held);
        Assert.DoesNotContain(held, _track.Stack);
        Assert.Equal(Vector3.Zero, held.transform.localPosition);
        // A Z turn of -90 degrees reads back as 270.
        Assert.Equal(new Vector3(0f, 180f, 270f), Round(held.transform.localEulerAngles));
        Assert.False(held.GetComponent<Collider>()!.enabled);
        Assert.True(animator.IsInState("Holding"));
        Assert.False(hand.GetComponent<Collider>()!.enabled);
        Assert.Equal(1, _track.Run.totalCupPoint);
    }

    [Fact]
    public void An_obstacle_costs_the_cup_pushes_the_runner_back_and_switches_itself_off_when_it_can()
    {
        var cup = _track.CollectCups(1)[0];
        var obstacle = GadgetAt("obstacle", cup);
        var animator = TrackProps.AnimatorOn(obstacle, "Disable", "Down");
        _track.Step(2);

        Assert.False(cup.IsAlive());
        Assert.Equal(0, _track.Run.totalCupPoint);
        Assert.True(animator.IsInState("Down"));
        Assert.False(obstacle.GetComponent<Collider>()!.enabled);
        _track.Game.Host.StepSeconds(1.1f);
        // The rig begins at Z 0 and does not run, so the -1 comes wholly from the push.
        Assert.Equal(-1f, _track.Runner.transform.position.Z, 3);
    }

    [Fact]
    public void An_obstacle_without_a_way_to_switch_off_stays()
    {
        var cup = _track.CollectCups(1)[0];
        var obstacle = GadgetAt("obstacle", cup);
        _track.Step(2);

        Assert.False(cup.IsAlive());
        Assert.True(obstacle.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void A_carried_cup_over_a_fall_area_drops_away_keeping_its_value_and_a_second_call_does_nothing()
    {
        var cups = _track.CollectCups(2);
        cups[0].FallForRay();
        cups[0].FallForRay();

        // Only cups[0] is told to fall, yet the stack ends empty: the cup behind it leaves too.
        Assert.Empty(_track.Stack);
        Assert.Equal(1, _track.Run.totalCupPoint);
        Assert.Null(cups[0].transform.parent);
        var top = cups[0].transform.position.Y;
        _track.Game.Host.StepSeconds(2.9f);
        // The drop is about 10 units in 3 s: between 9 and 10 down at 2.9 s, destroyed by 3.1 s.
        Assert.InRange(cups[0].transform.position.Y, top - 10f, top - 9f);
        _track.Game.Host.StepSeconds(0.2f);
        Assert.False(cups[0].IsAlive());
    }

    [Fact]
    public void A_loose_cup_over_a_fall_area_stops_meeting_anything_and_drops_away()
    {
        var cup = _track.PlaceCup(new Vector3(0f, 0f, 20f));
        cup.FallForRay();
        _track.Step();

        Assert.False(cup.GetComponent<Collider>()!.enabled);
        _track.Game.Host.StepSeconds(3.1f);
        Assert.False(cup.IsAlive());
    }

    [Fact]
    public void A_taken_cup_stands_still_in_the_grip_and_a_second_hand_in_the_same_step_gets_a_copy()
    {
        var cup = _track.CollectCups(1)[0];
        var first = new GameObject("First grip");
        var second = new GameObject("Second grip");
        second.transform.position = new Vector3(-3f, 1f, 30f);
        // Starts a one-second scale tween and catches it after 10 frames. The scale read here must
        // still hold 30 steps after MoveInto, which shows that being taken ends a running tween.
        cup.transform.ScaleTo(2f, 1f);
        _track.Step(10);
        var scale = cup.transform.localScale;

        var held = cup.MoveInto(first.transform, new Vector3(0f, 180f, -90f));
        var copy = cup.MoveInto(second.transform, new Vector3(0f, 180f, -90f));
        _track.Step(30);

        Assert.Same(cup.gameObject, held);
        Assert.Same(first.transform, cup.transform.parent);
        Assert.Equal((Vector3.Zero, scale), (cup.transform.localPosition, cup.transform.localScale));
        Assert.NotSame(held, copy);
        Assert.Same(second.transform, copy.transform.parent);
        Assert.False(copy.GetComponent<Collider>()!.enabled);
        Assert.False(cup.GetComponent<Collider>()!.enabled);
    }

    /// <summary>
    /// Euler angles derived from a rotation carry small float errors, while the comparison of
    /// vectors is exact.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2), MathF.Round(v.Z, 2));
}
