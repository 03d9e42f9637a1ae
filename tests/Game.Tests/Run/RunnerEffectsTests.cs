using System.Numerics;
using Engine.Core;
using Engine.Resources;
using Engine.Scenes;
using Engine.Timing;
using Game.Content;
using Game.Content.Templates.Gadgets;
using Game.Tests.Support;

namespace Game.Tests.Run;

/// <summary>
/// The first level of the shipped runner scene played to its end on the headless host, with a
/// barrier on the lane and the first cup standing in for a shortcut machine's pot cup: the
/// effects the scene places show up at their moments and are put away after their times.
/// </summary>
public sealed class RunnerEffectsTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_played_to_its_end_shows_and_clears_its_effects_and_the_hand_cheers()
    {
        var host = _game.StartGame();
        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.RunnerScene && UIManager.Instance != null, 600));
        host.Step(2);
        _game.OnFrameLoop();
        var firstCup = EngineObject.FindObjectsOfType<Drink>().MinBy(cup => cup.transform.position.Z)!;
        firstCup.name = "PotDrink";
        var barrier = EngineObject.Instantiate(Resources.Load<GameObject>(GadgetTemplates.Obstacle)!);
        barrier.transform.position += new Vector3(0f, 0f, 45f);
        var points = GameManager.Instance!.pointAnimation!;
        var hand = PlayerController.Instance!.handAnimator!;

        // Effects are put away and shown again, so each showing of a copy is one life.
        var lives = new List<(string kind, float from, float to)>();
        var shownLastFrame = new Dictionary<GameObject, int>();
        var shownNow = new Dictionary<GameObject, int>();
        var states = new List<string>();
        var moneyFlown = false;
        UIManager.Instance!.StartGame();
        var ends = float.MaxValue;
        for (var frame = 0; frame < 60 * 60 && Time.time < ends; frame++)
        {
            host.Step();
            shownNow.Clear();
            foreach (var placed in EngineObject.FindObjectsOfType<Transform>())
            {
                var effect = placed.gameObject;
                if (effect.name is not ("Point(Clone)" or "Smoke(Clone)" or "Bean(Clone)")) continue;
                if (shownLastFrame.TryGetValue(effect, out var life)) lives[life] = lives[life] with { to = Time.time };
                else
                {
                    life = lives.Count;
                    lives.Add((effect.name, Time.time, Time.time));
                }
                shownNow[effect] = life;
            }
            (shownLastFrame, shownNow) = (shownNow, shownLastFrame);
            if (hand.currentStateName is { } state && (states.Count == 0 || states[^1] != state)) states.Add(state);
            moneyFlown |= points.end!.childCount > 0;
            if (ends == float.MaxValue && UIManager.Instance!.winPanel.activeSelf) ends = Time.time + 3.5f;
        }

        Assert.True(UIManager.Instance!.winPanel.activeSelf, "the level never ended");
        Assert.Empty(shownLastFrame);
        foreach (var (kind, seconds) in (ReadOnlySpan<(string, float)>)[("Point(Clone)", 1f), ("Smoke(Clone)", 1f), ("Bean(Clone)", 3f)])
        {
            var shown = lives.Where(life => life.kind == kind).ToList();
            Assert.NotEmpty(shown);
            Assert.All(shown, life => Assert.InRange(life.to - life.from, seconds - 3 * Frame, seconds + Frame));
        }
        Assert.True(moneyFlown, "no money icon flew to the money counter");
        Assert.Equal(["Run", "PlayerBonus", "Win"], states);
    }
}
