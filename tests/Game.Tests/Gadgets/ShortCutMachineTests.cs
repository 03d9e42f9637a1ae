/*
 * Covers the machine in two parts: the conveyor laid by init, and the pouring of carried cups into
 * a single pot cup. The conveyor test reads the layout straight after the scene is built, with no
 * frame stepped. The pouring test plays a real run, stopping once just past the machine and again
 * after the pot cup has joined the runner's stack, because the points leave the run's total in
 * between.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Templates.Gadgets;
using Game.Content.Templates.Runner;
using Game.Tests.Support;

namespace Game.Tests.Gadgets;

/// <summary>The shortcut machine lays its conveyor to the level file's end point and pours cups into one pot cup.</summary>
public sealed class ShortCutMachineTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The count is rounded down. Since 12.6 gives five pieces and 12.7 gives six, one piece is
    /// longer than 2.1 and at most about 2.117, and the 11.5 case leaves a remainder uncovered.
    /// </summary>
    [Theory]
    [InlineData(11.5f, 5)]
    [InlineData(12.6f, 5)]
    [InlineData(12.7f, 6)]
    [InlineData(5.75f, 2)]
    public void The_conveyor_has_a_piece_for_every_whole_length_between_its_ends(float endPoint, int pieces)
    {
        ShortCutMachineTrigger machine = null!;
        GadgetTrack.Start(_game, _ =>
        {
            machine = GadgetTrack.Spawn(GadgetTemplates.ShortCutMachine, new Vector3(1f, 0f, 30f)).GetComponent<ShortCutMachineTrigger>()!;
            machine.init(endPoint);
        });

        var laid = machine.GetComponentsInChildren<Transform>().Where(t => t.name.StartsWith("Conveyor", StringComparison.Ordinal)).ToList();
        Assert.Equal(pieces, machine.pathCount);
        Assert.Equal(pieces, laid.Count);
        // The end point is a distance from the conveyor's start, not a world position; the machine
        // stands at x = 1, z = 30 so that a mix-up would show.
        Assert.Equal(endPoint, machine.endWayPoint.position.Z - machine.startWayPoint.position.Z, 4);
        for (var i = 0; i < laid.Count; i++)
        {
            // Pieces must come in laying order, each starting one piece length after the last.
            Assert.Equal(machine.startWayPoint.position + new Vector3(0f, 0f, i * ShortCutMachineTrigger.PieceLength), laid[i].position);
            Assert.Equal(Quaternion.Identity, laid[i].rotation);
        }
    }

    [Fact]
    public void The_pot_cup_is_worth_everything_poured_into_it_the_first_cup_included()
    {
        PlayerController runner = null!;
        GameManager run = null!;
        ShortCutMachineTrigger machine = null!;
        GadgetTrack.Start(_game, _ =>
        {
            run = GadgetTrack.Road(60f);
            runner = GadgetTrack.Runner(Vector3.Zero);
            for (var i = 0; i < 3; i++) GadgetTrack.Spawn(RunnerTemplates.Cup, new Vector3(0f, 0f, 1.5f + 1.3f * i));
            // A lid on every cup makes each worth 4, so a pot cup that forgot its first cup would be short.
            GadgetTrack.Spawn(GadgetTemplates.LidGate, new Vector3(0f, 0f, 12f));
            machine = GadgetTrack.Spawn(GadgetTemplates.ShortCutMachine, new Vector3(0f, 0f, 20f)).GetComponent<ShortCutMachineTrigger>()!;
            machine.init(11.5f);
        });
        // The pot cup and its label are fetched while the pot is still inactive, as the check
        // before the run confirms.
        var pot = machine.potDrink;
        var label = pot.GetComponent<PotUI>()!.potTag;
        _game.Step();
        runner.StartGame();
        Assert.False(pot.gameObject.activeSelf);

        var hand = runner.player.playeGameObject.transform;
        // The machine is at z = 20, so this stops just after the hand passes it, before the pot
        // cup is carried.
        GadgetTrack.StepUntil(_game, () => hand.position.Z >= 21f);
        _game.Step();

        Assert.True(pot.gameObject.activeSelf);
        Assert.True(machine.potPos.activeSelf);
        Assert.False(machine.potModel.activeSelf);
        Assert.Equal(12, pot.cupPoint);
        Assert.Equal("12$", label.text);
        // Three cups worth 4 each are now the pot's 12, and the run's total is down to 0. The 12
        // returns to the total below, once the pot cup is the only one in the stack.
        Assert.Equal(0, run.totalCupPoint);

        _game.Host.StepSeconds(2f);

        Assert.Equal([pot], runner.player.stackList);
        Assert.Equal(12, run.totalCupPoint);
    }
}
