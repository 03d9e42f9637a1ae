/*
 * These tests check the shipped level files in two ways: by playing them in the whole game through
 * RunnerRun, and by reading the JSON straight from the content folder. The Levels table feeds both
 * theories, one measuring the built road and gadgets and the other steering a runner to the win.
 * Each theory case starts and disposes its own game, with the level count set before the first
 * frame because that count picks the file. A new level needs a row in the table to be covered by
 * the theories.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Resources;
using Game.Content.Assets;

namespace Game.Tests.Levels;

/// <summary>Every level file that ships, built and played on the headless host.</summary>
public sealed class ShippedLevelsTests
{
    /// <summary>
    /// The road spans x from -4 to 4, and with the tolerance a volume may reach 4.01.
    /// </summary>
    private const float RoadHalfWidth = 4f;
    private const float Tolerance = 0.01f;
    /// <summary>
    /// System.Text.Json ignores public fields and rejects comments by default, so both have to be
    /// allowed here.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions ContentJson =
        new() { IncludeFields = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip };

    /// <summary>
    /// Where to steer in each level, as (z of the runner, x to hold from there on): through the gates
    /// on the line and clear of the hazards beside it.
    /// </summary>
    public static TheoryData<int, string, Vector2[]> Levels => new()
    {
        { 0, "Level01", [new(0f, 0f), new(80f, -2f)] },
        { 1, "Level02", [new(0f, 0f), new(40f, 2f), new(80f, 0f), new(120f, -2f)] },
        { 2, "Level03", [new(0f, 0f), new(40f, -2f), new(80f, 2f), new(120f, 0f), new(160f, -2f)] },
        { 3, "Level04", [new(0f, 0f), new(40f, 2f), new(80f, -2f), new(144f, 0f), new(184f, 2f)] },
        { 4, "Level05", [new(0f, 0f), new(40f, -2f), new(80f, 2f), new(120f, 0f), new(184f, -2f), new(224f, 0f)] },
        { 5, "Level06", [new(0f, 0f), new(115.5f, 2f), new(155.5f, -2f), new(219.5f, 0f)] },
        { 6, "Level07", [new(0f, 0f), new(40f, -2f), new(80f, 0f), new(150.9f, 2f), new(190.9f, 0f), new(295f, -2f)] },
        { 7, "Level08", [new(0f, 0f), new(40f, 2f), new(80f, -2f), new(120f, 0f), new(193.2f, 2f), new(233.2f, 0f), new(297.2f, -2f), new(337.2f, 0f), new(415f, 2f)] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_builds_whole_on_a_continuous_road_with_nothing_over_its_edge(int levelNum, string file, Vector2[] line)
    {
        // The steering line is only in the signature because both theories share one table; the
        // discard marks it as deliberately unused.
        _ = line;
        using var run = new RunnerRun(levelNum);

        // The builder takes its file's name, so this shows that the level count picked the
        // expected file.
        Assert.Equal(file, run.Level.gameObject.name);
        Assert.Empty(run.Problems);
        var built = run.Built();
        Assert.DoesNotContain(built, b => !b.name.Contains(' ')); // an entry without a template is named by its numbers alone

        // Only colliders on the root objects themselves are taken. They are sorted by near edge
        // because the next check compares neighbours, and the file need not list them in road
        // order.
        var road = built.SelectMany(b => b.GetComponents<BoxCollider>()).Where(c => c.gameObject.name.Contains("road"))
            .Select(RunnerRun.WorldBox).OrderBy(b => b.Min.Z).ToList();
        Assert.True(road[0].Min.Z <= -5f, "the hand starts on the road");
        // Comparing far edge with next near edge catches gaps and overlaps alike: a piece ending
        // at 20 may be followed by one starting at 20.005, but not at 20.02.
        for (var i = 1; i < road.Count; i++) Assert.Equal(road[i - 1].Max.Z, road[i].Min.Z, Tolerance);
        Assert.All(road, piece => Assert.Equal(0f, piece.Max.Y, Tolerance));
        var (start, end) = (road[0].Min.Z, road[^1].Max.Z);

        // Inactive children are measured too, so a part that is hidden at the start cannot stick
        // out once it is shown.
        foreach (var gadget in built.Where(b => !b.name.Contains("road")))
        foreach (var volume in gadget.GetComponentsInChildren<BoxCollider>(includeInactive: true))
        {
            var (min, max) = RunnerRun.WorldBox(volume);
            Assert.True(min.X >= -RoadHalfWidth - Tolerance && max.X <= RoadHalfWidth + Tolerance, $"{gadget.name} reaches over the road's edge: x {min.X} to {max.X}");
            Assert.True(min.Z >= start && max.Z <= end, $"{gadget.name} lies off the road: z {min.Z} to {max.Z}");
        }
    }

    [Fact]
    public void The_levels_grow_from_cups_coffee_and_milk_to_every_template()
    {
        // No host is needed here: the presets give the level paths without an extension, and each
        // is read as a plain list of entries.
        var presets = Json<LevelPrefabData>("data/LevelPrefabData.json");
        var files = presets.levelJsonList.Select(f => Json<List<LevelInfo>>(f + ".json")).ToList();

        Assert.True(files.Count >= 8);
        Assert.Equal([1, 10, 20, 21, 90], files[0].Select(e => e.PrefabID!.Value).Distinct().Order());
        // The last level must use each preset number and no other. Distinct is applied to the
        // level alone, so a number listed twice in the presets fails as well.
        Assert.Equal(presets.generatePresetList.Select(p => p.id).Order(), files[^1].Select(e => e.PrefabID!.Value).Distinct().Order());
        // A level's length is the z of its farthest entry. Comparing the list with its sorted self
        // lets equal lengths pass but no level shorter than the one before.
        var lengths = files.Select(f => f.Max(e => e.Position!.z)).ToList();
        Assert.Equal(lengths.Order(), lengths);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_scripted_steering_line_carries_cups_through_the_finish_to_the_won_level(int levelNum, string file, Vector2[] line)
    {
        using var run = new RunnerRun(levelNum);
        var runner = PlayerController.Instance!;
        run.Play();
        Assert.Equal(PlayerState.Move, runner.playerState);
        // This has to follow Play, which installs its own input source for the tap and would
        // replace the steering line.
        run.Host.World.System<InputSystem>().Source = new SteeringLine(line);

        // Winning raises the level count by one, so that is the signal to wait for. The limit of
        // 60 * 120 = 7200 ends a run that never reaches the finish.
        var won = run.Host.StepUntil(() => DataAssets.General.levelNum == levelNum + 1, 60 * 120);

        Assert.True(won, $"{file}: the level never ended");
        Assert.Equal(PlayerState.Stop, runner.playerState);
        Assert.True(GameManager.Instance!.levelScore > 0, $"{file}: nothing earned");
        Assert.True(UIManager.Instance!.winPanel.activeSelf, $"{file}: no win panel");
        Assert.Empty(run.Problems);
    }

    /// <summary>
    /// Paths are relative to the content folder beside the test assembly.
    /// </summary>
    private static T Json<T>(string path) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", path)),
            ContentJson)!;
}
