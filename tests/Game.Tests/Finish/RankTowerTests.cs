/*
 * Checks how a level's money becomes a place on the rank tower: a row for each fifty, then a step
 * for each further five, both capped. The constructor starts a finish track without cups and steps
 * one frame. The tests then query the track's end directly, with no run played.
 */
using Game.Tests.Support;

namespace Game.Tests.Finish;

/// <summary>Where the level's money puts the runner on the rank tower.</summary>
public sealed class RankTowerTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly FinishTrack _track;

    public RankTowerTests()
    {
        _track = new FinishTrack(_game, new GeneralGameData());
        _track.Start(cups: 0);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Rows below the top stop at step 8, so 49 gives 8 although 49 / 5 is 9. The top row starts at
    /// 300 and goes on to step 19: 347 gives 47 / 5 = 9, and 100000 is held at 19.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(49, 0, 8)]
    [InlineData(50, 1, 0)]
    [InlineData(80, 1, 6)]
    [InlineData(120, 2, 4)]
    [InlineData(299, 5, 8)]
    [InlineData(300, 6, 0)]
    [InlineData(347, 6, 9)]
    [InlineData(100000, 6, 19)]
    public void Money_picks_a_row_of_fifty_and_a_step_of_five(int score, int row, int step)
    {
        var end = _track.End;

        Assert.Equal((row, step), end.RankStep(score));

        var expected = end.ranks.transform.GetChild(row).GetChild(step).position;
        var runner = _track.Runner.transform.position;
        var at = end.calRank(score);
        Assert.Equal((runner.X, expected.Y, runner.Z), (at.X, at.Y, at.Z));
    }

    // The tower's rows are stacked in the order of their money, so more money never stands lower.
    [Fact]
    public void More_money_never_stands_lower()
    {
        var end = _track.End;
        var last = float.NegativeInfinity;
        for (var score = 0; score <= 400; score++)
        {
            var y = end.calRank(score).Y;
            Assert.True(y >= last, $"{score} money stands at {y}, below {last}");
            last = y;
        }
        // The loop would also accept a flat tower, so this asks for a real rise where the top row
        // begins.
        Assert.True(end.calRank(300).Y > end.calRank(299).Y);
    }
}
