/*
 * Sends one carried cup through a list of gates and checks its points, its looks and the sounds
 * played. The constructor collects the cup, which starts at 1 point, and Pass then sets each gate
 * over it in turn. With one cup in the stack, the cup's value and the run's total must stay equal.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Runner;

/// <summary>The gates a carried cup passes: the values they give and the looks they leave.</summary>
public sealed class DrinkGateTests : IDisposable
{
    private readonly RunnerTrack _track = new();
    private readonly Drink _cup;

    public DrinkGateTests() => _cup = _track.CollectCups(1)[0];

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// Gates are named by tag, separated by spaces, and an empty string passes none. The cup's
    /// position is read anew for each gate because a started runner carries it forward. Each gate
    /// is destroyed and stepped away before the next takes its place, so contacts do not overlap.
    /// </summary>
    private void Pass(string gates)
    {
        foreach (var tag in gates.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var gate = _track.Volume(tag, _cup.transform.position + new Vector3(0f, 0.6f, 0f));
            _track.Step(2);
            EngineObject.Destroy(gate);
            _track.Step(2);
        }
    }

    /// <summary>
    /// Examples: "Milk Coffee" is 1 + 2 + 1 = 4, and a repeated coffee or lid adds nothing. A door
    /// adds 2, so "Door Coffee" staying at 3 means coffee gives no points after a door, and "Door
    /// Door Door" is 1 + 2 + 2 with the third ignored.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("Coffee", 2)]
    [InlineData("Milk", 3)]
    [InlineData("Coffee Milk", 4)]
    [InlineData("Milk Coffee", 4)]
    [InlineData("Coffee Coffee", 2)]
    [InlineData("Lid Lid", 4)]
    [InlineData("Coffee Milk Lid Sleeve Foam Door", 15)]
    [InlineData("Door Coffee", 3)]
    [InlineData("Lid Door Lid Sleeve", 12)]
    [InlineData("Door Door Door", 5)]
    public void Gates_raise_the_cup_and_the_run_by_their_points(string gates, int value)
    {
        Pass(gates);

        Assert.Equal(value, _cup.cupPoint);
        Assert.Equal(value, _track.Run.totalCupPoint);
    }

    [Theory]
    [InlineData("Coffee", LiquidState.coffee, 0)]
    [InlineData("Milk", LiquidState.milk, 1)]
    [InlineData("Coffee Milk", LiquidState.mix, 2)]
    [InlineData("Milk Coffee Milk", LiquidState.mix, 2)]
    public void One_liquid_look_shows_for_what_was_poured(string gates, LiquidState state, int look)
    {
        Pass(gates);

        Assert.Equal(state, _cup.liquidState);
        Assert.Equal(look, _cup.liquid.FindIndex(l => l.activeSelf));
        // FindIndex stops at the first active look, so this check rules out a second one showing
        // as well.
        Assert.Single(_cup.liquid, l => l.activeSelf);
    }

    [Fact]
    public void A_second_coffee_gate_changes_nothing_but_still_plays_its_sound()
    {
        _track.Runner.StartGame();
        Pass("Coffee Coffee");

        Assert.Equal(2, _cup.cupPoint);
        Assert.Equal(2, _track.Sounds.Count(s => s.Clip.Contains("Liquid", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_door_shows_the_next_level_model_whose_lid_and_sleeve_start_off()
    {
        Pass("Lid Sleeve Door");

        Assert.Equal(1, _cup.drinkLevel);
        // drinkLevel is the index of the one active model.
        Assert.Equal([false, true, false], _cup.type.ConvertAll(m => m.activeSelf));
        var parts = _cup.type[1].transform.Find("Body/Parts")!;
        Assert.False(parts.GetChild(1).gameObject.activeSelf);
        Assert.False(parts.GetChild(2).gameObject.activeSelf);
    }

    [Fact]
    public void A_door_above_the_run_s_highest_level_is_ignored_without_a_sound()
    {
        _track.Runner.StartGame();
        _track.Run.maxDrinkLevel = 1;
        Pass("Door Door");

        // The first door reaches level 1 and gives 1 + 2 = 3 points; the second changes neither.
        Assert.Equal((1, 3), (_cup.drinkLevel, _cup.cupPoint));
        Assert.Single(_track.Sounds, s => s.Clip.Contains("Door", StringComparison.Ordinal));
    }
}
