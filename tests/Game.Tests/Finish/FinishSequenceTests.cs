/*
 * Runs a level's end frame by frame, from the finish line through the cup sale and bonus hands to
 * the win panel. FinishTrack builds the scene from the shared _data, and StartRun sets the runner
 * going. The tests then step until the level number rises or the runner stops, and compare score,
 * boxes, rank height and remaining cups. With two cups the score is 32, a figure several tests
 * rely on.
 */
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Finish;

/// <summary>A level's end played on the headless host: from the finish line to the level's end and the win panel.</summary>
public sealed class FinishSequenceTests : IDisposable
{
    /// <summary>
    /// Used as a frame limit: 20 times 60 allows 1200 frames before a wait gives up.
    /// </summary>
    private const int Seconds = 20;

    private readonly GameFixture _game = new();
    /// <summary>
    /// The level number starts at 4, so reaching 5 is the sign that the level has ended.
    /// </summary>
    private readonly GeneralGameData _data = new() { money = 500, box = 3, levelNum = 4 };
    private readonly FinishTrack _track;

    public FinishSequenceTests() => _track = new FinishTrack(_game, _data);

    public void Dispose() => _game.Dispose();

    private Engine.Hosting.HeadlessHost StartRun(int cups)
    {
        var host = _track.Start(cups);
        _game.OnFrameLoop();
        // One frame runs before StartGame, so the objects of the new scene have been stepped once
        // when the runner is set going.
        _game.Step();
        _track.Runner.StartGame();
        return host;
    }

    // Every carried cup is worth 1 and is sold when the hand reaches the entry; the bonus hands
    // (10, 20, 30, 50 from the front) each take the first cup that flies into them, and the
    // ones the runner passes first slide aside without paying.
    [Theory]
    [InlineData(0, 0, 2, 0, 0)]
    [InlineData(2, 2 + 10 + 20, 2, 0, 6)]
    [InlineData(12, 12 + 110, 6, 2, 4)]
    public void The_stage_pays_the_cups_and_the_bonus_hands_then_the_boxes_and_ends_the_level(int cups, int levelScore, int boxes, int row, int step)
    {
        // With 12 cups all four hands pay: 12 + 10 + 20 + 30 + 50 = 122. With 2 cups only two
        // hands find one: 2 + 10 + 20 = 32.
        var host = StartRun(cups);

        Assert.True(host.StepUntil(() => _data.levelNum == 5, Seconds * 60), "the level never ended");

        Assert.Equal(levelScore, _track.Run.levelScore);
        Assert.Equal(3 + boxes, _data.box);
        Assert.Equal(0, _track.Run.totalCupPoint);
        Assert.Empty(_track.Runner.player.stackList);
        Assert.Equal(PlayerState.Stop, _track.Runner.playerState);
        Assert.Equal((row, step), _track.End.RankStep(levelScore));
        Assert.Equal(_track.End.calRank(levelScore).Y, _track.Runner.transform.position.Y, 3);
        Assert.True(UIManager.Instance!.winPanel.activeSelf);
    }

    [Fact]
    public void A_bonus_hand_that_takes_a_cup_flies_three_money_icons_a_fiftieth_of_a_second_apart()
    {
        var host = StartRun(cups: 2);
        var counter = _track.Run.pointAnimation!.end!;
        // Counts only the active icons under the counter, as inactive children may be there
        // without flying.
        int Flying()
        {
            var count = 0;
            for (var i = 0; i < counter.childCount; i++) count += counter.GetChild(i).gameObject.activeSelf ? 1 : 0;
            return count;
        }

        Assert.True(host.StepUntil(() => Flying() > 0, Seconds * 60), "no money icon flew");
        // The first sample is the frame on which the first icon appears. A fiftieth of a second is
        // 1.2 frames, so each further icon comes on the second frame after the last: at samples 0,
        // 2 and 4.
        var flying = new List<int> { Flying() };
        for (var frame = 0; frame < 4; frame++)
        {
            host.Step();
            flying.Add(Flying());
        }

        // At 60 frames a second a fiftieth of a second is two frames.
        Assert.Equal([1, 1, 2, 2, 3], flying);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(32, false)]
    [InlineData(20, false)]
    public void A_level_below_the_best_score_shows_the_best_rank(int best, bool shown)
    {
        // The run scores 32, so only 200 lies above it. An equal best of 32 or a lower one of 20
        // leaves the camera at the height of the run's own rank.
        _data.maxRank = best;
        var host = StartRun(cups: 2);

        Assert.True(host.StepUntil(() => _data.levelNum == 5, Seconds * 60), "the level never ended");

        var camera = _track.Runner.player.cameraPlayer.transform.position.Y;
        var expected = shown ? _track.End.calRank(best).Y + 6.5f : _track.End.calRank(32).Y;
        Assert.Equal(expected, camera, 3);
        Assert.Equal(shown, _game.Log.Contains("goto"));
    }

    [Fact]
    public void A_pot_cup_ends_at_the_finish_line_and_its_value_is_still_sold()
    {
        // StartRun is not used here, because the cup must be turned into a pot cup after the scene
        // is built and before the runner starts.
        var host = _track.Start(cups: 2);
        _game.OnFrameLoop();
        _game.Step();
        var pot = EngineObject.FindObjectsOfType<Drink>()[1];
        pot.name = "PotDrink";
        pot.cupPoint = 7;
        _track.Runner.StartGame();

        Assert.True(host.StepUntil(() => _data.levelNum == 5, Seconds * 60), "the level never ended");

        Assert.False(pot.IsAlive());
        Assert.Equal(1, _track.Entry.catchNum);
        // The plain cup sells for 1 and the pot for 7. Only the plain cup flies on to the hands,
        // so just the first one pays its 10.
        Assert.Equal(1 + 7 + 10, _track.Run.levelScore);
    }

    [Fact]
    public void Eight_cups_take_the_slots_and_the_rest_are_dropped_at_the_entry()
    {
        var host = StartRun(cups: 12);

        // Waits for the runner to stop and not for the level's end, so the cups are counted where
        // the stage left them.
        Assert.True(host.StepUntil(() => _track.Runner.playerState == PlayerState.Stop, Seconds * 60), "the runner never stopped");

        Assert.Equal(8, _track.Entry.catchNum);
        var held = 0;
        foreach (var slot in _track.Entry.drinkSet) held += slot.GetComponentsInChildren<Drink>().Length;
        var taken = 0;
        foreach (var hand in EngineObject.FindObjectsOfType<BonusTrigger>()) taken += hand.coffee.IsAlive() ? 1 : 0;
        Assert.Equal((4, 4), (held, taken));
        // Of the 12 cups, 4 are in slots and 4 in hands, and the 4 dropped at the entry no longer
        // exist.
        Assert.Equal(4 + 4, EngineObject.FindObjectsOfType<Drink>().Count);
    }
}
