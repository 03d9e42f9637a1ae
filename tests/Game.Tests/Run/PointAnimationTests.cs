/*
 * Checks the price pop-ups shown at a picked-up cup and the money icons that fly to a counter. The
 * constructor builds a scene with a GameManager wired to a PointAnimation, a price tag and a cup;
 * tests then call AddPoints or moneymove and step the host to see where things are at given times.
 * Pop-ups are reused rather than destroyed, so tests tell shown copies from hidden ones by whether
 * they are active. Each test first makes the frame loop its synchronisation context, before it
 * starts any animation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Game.Tests.Support;

namespace Game.Tests.Run;

/// <summary>The runner's point pop-ups and the icons that fly to their counters.</summary>
public sealed class PointAnimationTests : IDisposable
{
    private readonly GameFixture _game = new();
    private PointAnimation _points = null!;
    private GameObject _cup = null!;
    private TextMesh _priceTag = null!;

    public PointAnimationTests()
    {
        _game.StartScene(_ =>
        {
            _points = new GameObject("Points").AddComponent<PointAnimation>();
            var run = new GameObject("Run").AddComponent<GameManager>();
            run.generalGameData = new GeneralGameData();
            run.pointAnimation = _points;
            _priceTag = new GameObject("PriceTag").AddComponent<TextMesh>();
            run.totalCupPointText = _priceTag;
            _cup = new GameObject("Cup");
            _cup.transform.position = new Vector3(2f, 0f, 10f);
        });
        // The template has to be in place before the step below, because a later test expects the
        // first copies to exist by the time this constructor ends.
        _points.point = _game.World.Templates.Build(() =>
        {
            var popUp = new GameObject("PopUp");
            popUp.AddComponent<TextMesh>();
            return popUp;
        });
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The price tag is a TextMesh too and must be left out. Pop-ups that were put away are
    /// inactive, and this search skips them.
    /// </summary>
    private List<string> PopUps() => GameObject.FindObjectsOfType<TextMesh>().FindAll(t => t != _priceTag).ConvertAll(t => t.text);

    [Fact]
    public void Points_less_than_half_a_second_apart_show_a_running_sum()
    {
        _game.OnFrameLoop();
        var run = GameManager.Instance!;

        // Copies are reused, so the pop-up a pickup shows is the one that was not there before it.
        string Shown(int points)
        {
            var before = PopUps();
            run.AddPoints(points, _cup);
            var after = PopUps();
            // Remove takes out one match for each earlier text, so a new pop-up with the same text
            // as an old one would still be left over.
            foreach (var text in before) after.Remove(text);
            return Assert.Single(after);
        }

        var first = Shown(1);
        _game.Host.StepSeconds(0.1f);
        var second = Shown(2);
        _game.Host.StepSeconds(0.1f);
        var third = Shown(3);
        _game.Host.StepSeconds(0.6f);
        var fourth = Shown(4);

        // The sum grows 1, 1 + 2 = 3, 3 + 3 = 6; the 0.6 s pause then passes the half-second
        // limit, so the last pickup starts again at 4.
        Assert.Equal(["$1", "$3", "$6", "$4"], [first, second, third, fourth]);
        // The oldest pop-up is only 0.8 s old here, so none of the four has been put away yet. The
        // price tag knows no pause and shows 1 + 2 + 3 + 4.
        Assert.Equal(4, PopUps().Count);
        Assert.Equal("10", _priceTag.text);
    }

    [Fact]
    public void A_pop_up_rises_from_the_cup_and_is_put_away_after_a_second()
    {
        _game.OnFrameLoop();
        GameManager.Instance!.AddPoints(5, _cup);
        var popUp = GameObject.FindObjectsOfType<TextMesh>().Find(t => t != _priceTag)!;
        // The pop-up starts at the cup's place plus (0.5, 1.5, 0.5), and 0.35 s later it has moved
        // on by (0.75, 1, 0).
        Assert.Equal(new Vector3(2.5f, 1.5f, 10.5f), popUp.transform.position);

        _game.Host.StepSeconds(0.35f);
        Assert.Equal(new Vector3(3.25f, 2.5f, 10.5f), popUp.transform.position);

        _game.Host.StepSeconds(0.7f);
        Assert.False(popUp.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_pop_up_put_away_comes_back_at_the_new_cup_with_the_new_sum()
    {
        _game.OnFrameLoop();
        var run = GameManager.Instance!;
        run.AddPoints(5, _cup);
        var first = GameObject.FindObjectsOfType<TextMesh>().Find(t => t != _priceTag)!;
        // Long enough both to put the pop-up away after its second and to end the running sum, so
        // the next text is $3 and not $8.
        _game.Host.StepSeconds(1.1f);

        _cup.transform.position = new Vector3(-4f, 2f, 30f);
        run.AddPoints(3, _cup);
        _game.Host.StepSeconds(0.35f);

        var again = Assert.Single(GameObject.FindObjectsOfType<TextMesh>().FindAll(t => t != _priceTag));
        Assert.Same(first, again);
        // From the new cup at (-4, 2, 30) the start is (-3.5, 3.5, 30.5), and the rise of (0.75,
        // 1, 0) leads to this place. A reused copy that kept its old start or text would fail
        // here.
        Assert.Equal(("$3", new Vector3(-2.75f, 4.5f, 30.5f)), (again.text, again.transform.position));
    }

    [Fact]
    public void The_first_pop_ups_of_a_level_are_copies_built_while_it_loaded()
    {
        _game.OnFrameLoop();
        int Copies() => GameObject.FindObjectsOfType<TextMesh>(includeInactive: true).Count;
        // Inactive copies are counted as well, so an equal count afterwards means that all five
        // pop-ups came from copies already there.
        var built = Copies();

        for (var i = 0; i < 5; i++) GameManager.Instance!.AddPoints(1, _cup);

        Assert.Equal(5, PopUps().Count);
        Assert.Equal(built, Copies());
    }

    [Fact]
    public void Pop_ups_and_icons_shown_and_put_away_for_a_thousand_frames_allocate_nothing()
    {
        _game.OnFrameLoop();
        var run = GameManager.Instance!;
        _points.start = new GameObject("Start").transform;
        _points.end = new GameObject("MoneyCounter").transform;
        _points.moneyPrefab = _game.World.Templates.Build(() => new GameObject("Money"));
        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Pickups in bursts of three each second, each value taken off again, so the texts repeat.
                if (frame % 60 is 0 or 6 or 12) run.AddPoints(1, _cup);
                if (frame % 60 is 3 or 9 or 15) run.SubPoints(1);
                if (frame % 20 == 0) _points.moneymove();
                _game.Step();
            }
        }
        // A warm-up, so that what is built on first use is not measured. Both lengths are whole
        // multiples of 60 frames, which keeps the bursts in step from one call to the next.
        Play(300);

        Assert.Equal(0, Allocations.Fewest(() => Play(1020)));
    }

    [Fact]
    public void Pickups_raising_the_price_tag_to_numbers_it_never_showed_allocate_nothing()
    {
        _game.OnFrameLoop();
        var run = GameManager.Instance!;
        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                // Nothing is taken off here, so the tag keeps reaching new numbers: 15 pickups in
                // the warm-up and 51 in each measured call.
                if (frame % 20 == 0) run.AddPoints(1, _cup);
                _game.Step();
            }
        }
        Play(300);

        Assert.Equal(0, Allocations.Fewest(() => Play(1020)));
        // Shows that the tag was really updated during the measurement and did not merely stay
        // still.
        Assert.Equal(run.totalCupPoint.ToString(System.Globalization.CultureInfo.CurrentCulture), _priceTag.text);
    }

    [Fact]
    public void An_icon_flies_from_the_start_to_its_counter_shrinking_and_is_then_put_away()
    {
        _game.OnFrameLoop();
        _points.start = new GameObject("Start").transform;
        _points.start.position = new Vector3(0f, 1f, 0f);
        _points.end = new GameObject("MoneyCounter").transform;
        _points.end.position = new Vector3(4f, 6f, 2f);
        _points.moneyPrefab = _game.World.Templates.Build(() => new GameObject("Money"));

        _points.moneymove();
        // The icon hangs under the counter it flies to, while its world position still begins at
        // the start point.
        var icon = _points.end.GetChild(0);
        Assert.Equal((new Vector3(0f, 1f, 0f), new Vector3(2f)), (icon.position, icon.localScale));

        // The icon has landed by 0.65 s but is not yet put away; by 0.75 s it is hidden.
        _game.Host.StepSeconds(0.65f);
        Assert.Equal(new Vector3(4f, 6f, 2f), icon.position);
        Assert.True(icon.IsAlive());

        _game.Host.StepSeconds(0.1f);
        Assert.False(icon.gameObject.activeInHierarchy);
    }
}
