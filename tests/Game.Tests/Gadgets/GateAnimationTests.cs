/*
 * Runs a stack of three cups through a gate and checks that the gate reacts to the first one only.
 * A shared helper builds the road, runner, cups and gate and returns once the cups are carried but
 * the gate is still ahead. The test can then record the gate's untouched state before a second
 * helper steps the hand past it, calling a watcher after each frame.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Game.Content.Templates.Gadgets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Gadgets;

/// <summary>A gate's show plays for the first cup through it; the cups behind it do not start it again.</summary>
public sealed class GateAnimationTests : IDisposable
{
    private const float GateZ = 14f;
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(GadgetTemplates.LidGate, "Press")]
    [InlineData(GadgetTemplates.SleeveGateLeft, "OpenLeft")]
    [InlineData(GadgetTemplates.SleeveGateRight, "OpenRight")]
    public void Three_cups_through_a_gate_play_its_animation_once(string gate, string shown)
    {
        var animator = RunThreeCupsThrough(gate).GetComponentInChildren<Animator>()!;
        var entries = new List<string>();
        // Taken before the gate is reached, so the first entry into the shown state counts as a
        // change.
        var (last, lastTime) = (animator.currentStateName, animator.currentStateTime);

        RunPast(() =>
        {
            // A new state name marks an entry, and so does a time that jumps back, which is how a
            // replay of the same state shows up. Comparing names alone would miss a second cup
            // restarting the animation.
            if (animator.currentStateName != last || animator.currentStateTime < lastTime) entries.Add(animator.currentStateName!);
            (last, lastTime) = (animator.currentStateName, animator.currentStateTime);
        });

        Assert.Equal(1, entries.Count(state => state == shown));
        Assert.False(animator.GetComponentInParent<OneShotGateTrigger>()!.isTrigeer);
    }

    [Fact]
    public void The_door_gate_picture_is_gone_once_the_first_cup_went_through()
    {
        var door = RunThreeCupsThrough(GadgetTemplates.DoorGate).GetComponent<DoorTrigger>()!;
        // Proves the picture was there beforehand; otherwise a picture that was never shown would
        // pass the check below.
        Assert.True(door.rawImage.activeSelf);

        RunPast(() => { });

        Assert.False(door.rawImage.activeSelf);
        Assert.False(door.isTrigeer);
    }

    /// <summary>A runner that picks up three cups in front of a gate; returns the gate, not yet reached.</summary>
    private GameObject RunThreeCupsThrough(string gate)
    {
        PlayerController runner = null!;
        GameObject placed = null!;
        GadgetTrack.Start(_game, _ =>
        {
            GadgetTrack.Road(40f);
            runner = GadgetTrack.Runner(Vector3.Zero);
            for (var i = 0; i < 3; i++) GadgetTrack.Spawn(RunnerTemplates.Cup, new Vector3(0f, 0f, 1.5f + 1.3f * i));
            placed = GadgetTrack.Spawn(gate, new Vector3(0f, 0f, GateZ));
        });
        _game.Step();
        runner.StartGame();
        _game.Step(30);
        // With fewer cups carried, playing the animation once would prove nothing.
        Assert.Equal(3, runner.player.stackList.Count);
        return placed;
    }

    /// <summary>Steps until the hand is well past the gate, watching every frame.</summary>
    private void RunPast(Action watch)
    {
        var hand = PlayerController.Instance!.player.playeGameObject.transform;
        // The gate is at z = 14, so the run ends with the hand at z = 20 or beyond. The cups ride
        // ahead of the hand and have passed by then.
        GadgetTrack.StepUntil(_game, () => hand.position.Z >= GateZ + 6f, watch);
    }
}
