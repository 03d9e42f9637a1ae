/*
 * Scripts drags into the input system and checks how far the runner travels, where touchPosX goes
 * and how the hand model trails it. A drag only plays as the scene steps, so each test sets it
 * first and then steps past its last frame. Steering needs a started and unfinished run, while
 * forward motion needs only the start.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Game.Content.Templates.Runner;

namespace Game.Tests.Runner;

/// <summary>The hand's forward run, its drag steering within the lane and the model's half-gap follow.</summary>
public sealed class PlayerControllerTests : IDisposable
{
    private readonly RunnerTrack _track = new();

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// Read as a local position, so the runner's own forward travel does not show in it.
    /// </summary>
    private Transform Model => _track.Player.playeGameObject.transform;

    /// <summary>
    /// Replaces the input source of the current world, so the scene must exist already. The pointer
    /// keeps the height 500 and moves only across.
    /// </summary>
    private static void Drag(float fromX, float toX, int frames) =>
        World.Current.System<InputSystem>().Source = new ScriptedInput().Press(new Vector2(fromX, 500f)).DragTo(new Vector2(toX, 500f), frames).Release();

    [Fact]
    public void Before_the_start_the_runner_stands_and_drags_do_not_steer()
    {
        Drag(100f, 900f, 20);
        _track.Step(30);

        Assert.Equal(Vector3.Zero, _track.Runner.transform.position);
        Assert.Equal((0f, 0f), (_track.Runner.touchPosX, Model.localPosition.X));
    }

    [Fact]
    public void Once_started_the_runner_moves_forward_at_its_speed_and_the_hand_slides_in()
    {
        _track.Runner.StartGame();
        _track.Step(90);

        // 90 frames of 1/60 s make 1.5 s of travel.
        Assert.Equal(PlayerRigTemplate.MovementSpeed * 1.5f, _track.Runner.transform.position.Z, 3);
        Assert.Equal(0f, Model.localPosition.Z, 4);
    }

    [Fact]
    public void A_drag_across_the_window_takes_the_hand_across_the_lane()
    {
        var runner = _track.Runner;
        runner.StartGame();
        // Starting at the left edge gives the drag the whole lane to cover: 1080 across equals
        // twice LaneHalfWidth.
        runner.touchPosX = runner.leftx;
        Drag(0f, 1080f, 60);
        _track.Step(64);

        Assert.Equal((-PlayerRigTemplate.LaneHalfWidth, PlayerRigTemplate.LaneHalfWidth), (runner.leftx, runner.rightx));
        Assert.Equal(runner.rightx, runner.touchPosX, 2);
    }

    [Fact]
    public void A_drag_past_the_lane_stops_at_its_edge_and_the_hand_halves_the_gap_every_step()
    {
        var runner = _track.Runner;
        runner.StartGame();
        Drag(500f, 5000f, 10);
        _track.Step(13);
        // The drag of 4500 is far wider than the lane, so the value is clamped and can be compared
        // exactly. It has also ended by now, which keeps the target still while the gaps are
        // measured.
        Assert.Equal(runner.rightx, runner.touchPosX);

        var gaps = new float[4];
        for (var i = 0; i < gaps.Length; i++)
        {
            gaps[i] = runner.touchPosX - Model.localPosition.X;
            _track.Step();
        }
        // Without this check, gaps that were all zero would pass the halving test too.
        Assert.True(gaps[0] > 0f);
        for (var i = 1; i < gaps.Length; i++) Assert.Equal(gaps[i - 1] / 2f, gaps[i], 5);
    }

    [Fact]
    public void At_the_finish_the_runner_keeps_going_but_no_longer_steers()
    {
        var runner = _track.Runner;
        runner.StartGame();
        runner.isFinished = true;
        Drag(100f, 900f, 20);
        _track.Step(30);

        Assert.True(runner.transform.position.Z > 3f);
        Assert.Equal((0f, 0f), (runner.touchPosX, Model.localPosition.X));
    }

    [Fact]
    public void The_settle_point_keeps_its_height_above_the_followed_point_until_the_finish()
    {
        var settle = new GameObject("Settle point");
        settle.transform.position = new Vector3(2f, 3f, 5f);
        settle.AddComponent<SettlePointMove>();
        // The settle point needs this step to take its height relative to the followed point
        // before that point moves.
        _track.Step();
        var followed = _track.Player.defaultPoint.transform;

        followed.position += new Vector3(0f, 1.5f, 0f);
        _track.Step();
        Assert.Equal(new Vector3(2f, 4.5f, 5f), settle.transform.position);

        // Set before the next move, so the extra 1 in height must be ignored and Y stays at 4.5.
        _track.Runner.isFinished = true;
        followed.position += new Vector3(0f, 1f, 0f);
        _track.Step();
        Assert.Equal(4.5f, settle.transform.position.Y);
    }
}
