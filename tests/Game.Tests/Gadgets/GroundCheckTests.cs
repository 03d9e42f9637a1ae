/*
 * Exercises the road-following check in two ways: on a bare probe object moved by hand over slabs
 * of road, and on real cups and a hand running over a fall gap. Scenes are built inside the start
 * callback, which assigns the locals the test reads later. One frame is stepped before a probe is
 * moved, so that it takes its offset at its first position. Following also depends on the runner
 * having started, which is why even the probe tests place one.
 */
using System.Numerics;
using Engine.Core;
using Game.Content.Templates.Gadgets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Gadgets;

/// <summary>The ground check keeps cups and the hand at their height over the road and drops cups over fall areas.</summary>
public sealed class GroundCheckTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(45f, true)]
    [InlineData(46f, false)]
    public void A_cup_follows_a_slope_of_at_most_45_degrees(float tilt, bool follows)
    {
        // The slope lies 20 units aside in x, clear of the flat slab, whose half width is 3, so
        // only one of them is under the probe at a time.
        var slopeTop = new Vector3(20f, 0.5f, 0f);
        RaycastDistanceChecker check = null!;
        PlayerController runner = null!;
        GadgetTrack.Start(_game, _ =>
        {
            GadgetTrack.RoadSlab("road flat", Vector3.Zero, 0f);
            GadgetTrack.RoadSlab("road slope", slopeTop, tilt);
            // Placed far from both slabs so that the runner cannot disturb the probe; it is there
            // to be started.
            runner = GadgetTrack.Runner(new Vector3(-40f, 0f, 0f));
            var cup = new GameObject("Probe");
            cup.transform.position = new Vector3(0f, 1.2f, 0f);
            check = cup.AddComponent<RaycastDistanceChecker>();
        });
        _game.Step();
        runner.StartGame();

        check.transform.position = new Vector3(slopeTop.X, 1.2f, slopeTop.Z);
        _game.Step(3);

        Assert.Equal(1.2f, check.defaultOffset, 4);
        // The offset learned over the flat road is 1.2. At 45 degrees the probe rises to 0.5 + 1.2
        // = 1.7; at 46 the slope is ignored and the probe stays at 1.2.
        Assert.Equal(follows ? slopeTop.Y + 1.2f : 1.2f, check.transform.position.Y, 3);
    }

    [Fact]
    public void Nothing_follows_the_road_before_the_run_starts()
    {
        RaycastDistanceChecker check = null!;
        GadgetTrack.Start(_game, _ =>
        {
            GadgetTrack.RoadSlab("road", Vector3.Zero, 0f);
            GadgetTrack.Runner(new Vector3(-40f, 0f, 0f));
            check = new GameObject("Probe").AddComponent<RaycastDistanceChecker>();
            check.transform.position = new Vector3(0f, 1f, 0f);
        });
        _game.Step();

        // The probe was first placed 1 above the road. StartGame has not been called, so this lift
        // to 2 must remain instead of being corrected back to 1.
        check.transform.position = new Vector3(0f, 2f, 0f);
        _game.Step(3);

        Assert.Equal(2f, check.transform.position.Y);
    }

    [Fact]
    public void Over_a_fall_gap_the_carried_cups_drop_and_the_hand_runs_on()
    {
        PlayerController runner = null!;
        GameManager run = null!;
        GadgetTrack.Start(_game, _ =>
        {
            run = GadgetTrack.Road(40f);
            runner = GadgetTrack.Runner(Vector3.Zero);
            GadgetTrack.Spawn(RunnerTemplates.Cup, new Vector3(0f, 0f, 1.5f));
            GadgetTrack.Spawn(RunnerTemplates.Cup, new Vector3(0f, 0f, 3f));
            GadgetTrack.Spawn(GadgetTemplates.FallGap, new Vector3(0f, 0f, 14f));
        });
        _game.Step();
        runner.StartGame();
        _game.Step(30);
        var hand = runner.player.playeGameObject.transform;
        Assert.Equal(2, runner.player.stackList.Count);
        var pointsCarried = run.totalCupPoint;

        var handHeights = new List<float>();
        GadgetTrack.StepUntil(_game, () => hand.position.Z >= 20f, () => handHeights.Add(hand.position.Y));
        // Gives the dropped cups time to disappear, since the check below expects no Drink left
        // anywhere in the scene.
        _game.Host.StepSeconds(3.5f);

        Assert.Empty(runner.player.stackList);
        Assert.Empty(EngineObject.FindObjectsOfType<Drink>());
        // Cups lost to the gap leave the run's points as they were when carried.
        Assert.Equal(pointsCarried, run.totalCupPoint);
        Assert.All(handHeights, y => Assert.Equal(0f, y, 4));
        Assert.Equal(PlayerState.Move, runner.playerState);
    }
}
