/*
 * Tests one table of contacts: the tag touched, whether the run is finished and the cup's state
 * before decide what happens and which sound plays. Prepare brings a cup into the wanted state,
 * Touch puts the other collider on it, and two steps let the contact act. The test compares the
 * stack, the cup's value, the sounds and the vibrations with what they were just before the touch.
 * The constructor starts the runner first, because joins before the start make no sound.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Runner;

/// <summary>Which contacts act on a cup, by the other collider's tag, the runner and the cup's state.</summary>
public sealed class DrinkContactTests : IDisposable
{
    /// <summary>
    /// Only the two Loose states lie outside the stack; the others begin as a carried cup, which
    /// Prepare then changes. Caught sets just the flag, so that cup is still in the stack's list.
    /// </summary>
    public enum Before { Loose, LooseBesideStack, Carried, Caught, LevelOne, LevelTwo, Lidded, Sleeved, Foamed }

    public enum Effect { None, Joins, Dressed, Leaves }

    private readonly RunnerTrack _track = new();

    public DrinkContactTests() => _track.Runner.StartGame();

    public void Dispose() => _track.Dispose();

    /// <summary>
    /// A null sound does not mean that nothing happened: Foam and Fall act without one. The
    /// FallRoad row shows that a tag must match in full, as it does not act like Fall. Coffee and
    /// milk need a cup still at its first level, while a door works up to LevelOne and stops at
    /// LevelTwo.
    /// </summary>
    [Theory]
    [InlineData("HandPlayer", false, Before.Loose, Effect.Joins, "Collected")]
    [InlineData("HandPlayer", false, Before.LooseBesideStack, Effect.None, null)]
    [InlineData("HandPlayer", true, Before.Loose, Effect.None, null)]
    [InlineData("Drink", false, Before.Carried, Effect.Joins, "Collected")]
    [InlineData("Drink", true, Before.Carried, Effect.None, null)]
    [InlineData("Coffee", false, Before.Carried, Effect.Dressed, "Liquid")]
    [InlineData("Coffee", false, Before.Loose, Effect.None, null)]
    [InlineData("Coffee", false, Before.Caught, Effect.None, null)]
    [InlineData("Coffee", false, Before.LevelOne, Effect.None, null)]
    [InlineData("Coffee", true, Before.Carried, Effect.None, null)]
    [InlineData("Milk", false, Before.Carried, Effect.Dressed, "Liquid")]
    [InlineData("Milk", false, Before.LevelOne, Effect.None, null)]
    [InlineData("Lid", false, Before.Carried, Effect.Dressed, "Lid")]
    [InlineData("Lid", false, Before.Lidded, Effect.None, null)]
    [InlineData("Lid", false, Before.LevelOne, Effect.Dressed, "Lid")]
    [InlineData("Sleeve", false, Before.Carried, Effect.Dressed, "Sleeve")]
    [InlineData("Sleeve", false, Before.Sleeved, Effect.None, null)]
    [InlineData("Foam", false, Before.Carried, Effect.Dressed, null)]
    [InlineData("Foam", false, Before.Foamed, Effect.None, null)]
    [InlineData("Door", false, Before.Carried, Effect.Dressed, "Door")]
    [InlineData("Door", false, Before.LevelOne, Effect.Dressed, "Door")]
    [InlineData("Door", false, Before.LevelTwo, Effect.None, null)]
    [InlineData("Trap", false, Before.Carried, Effect.Leaves, "Trap")]
    [InlineData("Trap", false, Before.Caught, Effect.None, null)]
    [InlineData("Trap", false, Before.Loose, Effect.None, null)]
    [InlineData("obstacle", false, Before.Carried, Effect.Leaves, "Trap")]
    [InlineData("Fall", false, Before.Carried, Effect.Leaves, null)]
    [InlineData("CatchHand", false, Before.Carried, Effect.Leaves, "CatchHand")]
    [InlineData("Pot", false, Before.Carried, Effect.Leaves, "Sell")]
    [InlineData("Sell", false, Before.Carried, Effect.Leaves, "Sell")]
    [InlineData("Sell", true, Before.Carried, Effect.None, null)]
    [InlineData("FallRoad", false, Before.Carried, Effect.None, null)]
    [InlineData("Untagged", false, Before.Carried, Effect.None, null)]
    public void A_contact_acts_only_by_its_row(string tag, bool finished, Before before, Effect effect, string? sound)
    {
        var cup = Prepare(before);
        // Read after Prepare, whose own collecting adds to the stack, the sounds and the
        // vibrations.
        var stackBefore = _track.Stack.Count;
        var valueBefore = cup.cupPoint;
        var soundsBefore = _track.Sounds.Count;
        var vibrationsBefore = _track.Vibrations;
        // Set only now, because a finished runner collects no cups and Prepare could not have
        // built a stack.
        _track.Runner.isFinished = finished;

        Touch(cup, tag);
        _track.Step(2);

        var inStack = _track.Stack.Contains(cup);
        switch (effect)
        {
            case Effect.None:
                Assert.Equal((stackBefore, valueBefore), (_track.Stack.Count, cup.cupPoint));
                // A contact without effect must leave the cup where it was: out of the stack if it
                // began loose, in it otherwise.
                Assert.Equal(before is not (Before.Loose or Before.LooseBesideStack), inStack);
                break;
            case Effect.Joins:
                // In the Drink row the cup that joins is the one Touch spawned, not the prepared
                // one, so the count and all members are checked instead of this cup.
                Assert.Equal(stackBefore + 1, _track.Stack.Count);
                Assert.All(_track.Stack, c => Assert.Equal(DrinkType.inStack, c.drinkType));
                break;
            case Effect.Dressed:
                Assert.True(inStack);
                Assert.True(cup.cupPoint > valueBefore);
                break;
            case Effect.Leaves:
                Assert.False(inStack);
                // Some hazards destroy the cup and others leave it flagged as caught; either
                // counts as having left.
                Assert.True(cup.isCatch || !cup.IsAlive());
                break;
        }
        var played = _track.Sounds.Skip(soundsBefore).Select(s => s.Clip).ToList();
        // The whole list is compared, so a second or unexpected sound fails too.
        Assert.Equal(sound == null ? [] : [sound], played.ConvertAll(Path.GetFileNameWithoutExtension));
        // Every contact that acts vibrates exactly once, also those without a sound.
        Assert.Equal(effect == Effect.None ? 0 : 1, _track.Vibrations - vibrationsBefore);
    }

    private Drink Prepare(Before before)
    {
        // Far down the track, where nothing touches the cup until Touch moves it or puts something
        // on it.
        if (before == Before.Loose) return _track.PlaceCup(new Vector3(0f, 0f, 40f));
        var cup = _track.CollectCups(1)[0];
        // The parts below are looked up in the first level's model, the one a newly collected cup
        // shows.
        var model = cup.type[0].transform;
        switch (before)
        {
            case Before.LooseBesideStack:
                // Touching the hand but not the carried cup in front of it.
                return _track.PlaceCup(_track.Player.playeGameObject.transform.position + new Vector3(0f, 0f, -0.3f));
            case Before.Caught: cup.isCatch = true; break;
            case Before.LevelOne: SetLevel(cup, 1); break;
            case Before.LevelTwo: SetLevel(cup, 2); break;
            case Before.Lidded: model.Find("Body/Parts/Lid")!.gameObject.SetActive(true); break;
            case Before.Sleeved: model.Find("Body/Parts/Sleeve")!.gameObject.SetActive(true); break;
            case Before.Foamed: cup.foam.SetActive(true); break;
        }
        return cup;
    }

    private static void SetLevel(Drink cup, int level)
    {
        // The old model must be hidden while drinkLevel still points at it; with the level changed
        // first, both models would stay visible. The cup's value is not touched.
        cup.type[cup.drinkLevel].SetActive(false);
        cup.drinkLevel = level;
        cup.type[level].SetActive(true);
    }

    private void Touch(Drink cup, string tag)
    {
        var at = cup.transform.position;
        switch (tag)
        {
            case "HandPlayer" when cup.drinkType == DrinkType.outsideStack:
                // A lone loose cup is brought to the hand. With a cup already carried it stays
                // where Prepare put it, beside the stack.
                if (_track.Stack.Count == 0) cup.transform.position = _track.StackOrigin;
                return; // the real hand touches it
            case "Drink":
                _track.SpawnCup(at + new Vector3(0f, 0f, 0.9f));
                return;
        }
        // Any other tag gets a trigger volume on the cup. The parts added below must be there
        // before the caller's next step, when the contact is handled.
        var gadget = _track.Volume(tag, at + new Vector3(0f, 0.6f, 0f));
        switch (tag)
        {
            case "CatchHand": TrackProps.GripUnder(gadget); break;
            case "Sell": TrackProps.Node("Counter", gadget, new Vector3(3f, 0f, 0f)); break;
            case "Pot":
                var target = gadget.AddComponent<TestPourTarget>();
                target.start = TrackProps.Node("Start", gadget, new Vector3(0f, 2f, 2f)).transform;
                target.end = TrackProps.Node("End", gadget, new Vector3(0f, 2f, 8f)).transform;
                target.pieces = 3;
                break;
        }
    }
}
