/*
 * Each test writes small level files through the fixture, lets Build start a headless scene on
 * them and run its first frame, then compares the built root objects and the logged errors with
 * the rule. Files and presets must be in place before Build, because the level is built during
 * that call. A second Build in the same test replaces the host but keeps the log and the level
 * list, so errors add up over both. xUnit creates the class anew for each case, which gives every
 * case its own folder, log and presets.
 */
using System.Numerics;
using Engine.Core;
using static Game.Tests.Levels.LevelFixture;

namespace Game.Tests.Levels;

/// <summary>How the level builder reads a level file: one small file per rule.</summary>
public sealed class LevelFileRulesTests : IDisposable
{
    private readonly LevelFixture _level = new();

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The entries are joined as raw text and not serialised, so a test can slip in a broken entry,
    /// or a bare 7, and it reaches the builder unchanged.
    /// </summary>
    private static string File(params string[] entries) => "[" + string.Join(",", entries) + "]";

    [Fact]
    public void Entries_become_named_copies_at_their_pose_and_the_builder_takes_the_file_name()
    {
        // The second entry is spelled out because Entry can only write an identity rotation. This
        // one is a half turn about y, so a rotation that was ignored would show.
        _level.AddLevel("Straight", File(Entry(1, 0f),
            "{\"PrefabID\":2,\"Position\":{\"x\":0,\"y\":0,\"z\":5},\"Rotation\":{\"x\":0,\"y\":1,\"z\":0,\"w\":0},\"Scale\":{\"x\":0,\"y\":0,\"z\":0}}"));

        _level.Build();

        var built = _level.Built();
        // A name is the entry's zero-based index, an underscore, its PrefabID, then the template's
        // own name: index 1 with number 2 gives "1_2 ball".
        Assert.Equal(["0_1 box", "1_2 ball"], built.Select(b => b.name));
        Assert.Equal(new Vector3(0f, 0f, 5f), built[1].transform.position);
        // The dot product of two equal unit quaternions is 1, so this compares rotations while
        // allowing for rounding.
        Assert.True(Quaternion.Dot(new Quaternion(0f, 1f, 0f, 0f), built[1].transform.rotation) > 0.9999f);
        // The fixture creates this object as "Level" and lists the file as "levels/Straight"; the
        // builder keeps just the last part of the path.
        Assert.Equal("Straight", _level.Manager.gameObject.name);
        Assert.Empty(_level.Errors);
    }

    /// <summary>
    /// Only a scale that is zero on all three axes becomes 1, 1, 1. The second row keeps its zeros
    /// on x and z because y is 2.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":0,\"y\":0,\"z\":0}", 1f, 1f, 1f)]
    [InlineData("{\"x\":0,\"y\":2,\"z\":0}", 0f, 2f, 0f)]
    [InlineData("{\"x\":1.5,\"y\":1,\"z\":3}", 1.5f, 1f, 3f)]
    public void A_zero_scale_means_unscaled_and_any_other_is_taken_as_it_is(string scale, float x, float y, float z)
    {
        _level.AddLevel("Scaled", File(Entry(1, 0f, scale)));

        _level.Build();

        Assert.Equal(new Vector3(x, y, z), _level.Built()[0].transform.localScale);
    }

    [Fact]
    public void A_number_without_a_template_is_an_empty_object_at_the_origin_and_the_placeholder_in_test_mode()
    {
        // There are two ways to lack a template: 5 is listed with an empty prefab, while 42 is not
        // listed at all. Entry 1 shows that the build carries on past both.
        _level.Presets.generatePresetList.Add(new GeneratePreset { id = 5, prefab = "" });
        _level.AddLevel("Unknown", File(Entry(42, 7f), Entry(5, 9f), Entry(1, 11f)));

        _level.Build();
        var plain = _level.Built();
        Assert.Equal(["0_42", "1_5", "2_1 box"], plain.Select(b => b.name));
        // The entry asks for z 7, yet outside test mode an object without a template is not moved
        // there.
        Assert.Equal(Vector3.Zero, plain[0].transform.position);
        Assert.DoesNotContain(plain[0].GetComponents<Component>(), c => c is not Transform);
        Assert.Empty(_level.Errors);

        var placeholder = new GameObject("missing template");
        // The same file is built again in a fresh scene, now chosen by testAsset. In test mode the
        // placeholder does take the entry's position, hence z 7 and 9 below.
        _level.Build(configure: m =>
        {
            m.isTest = true;
            m.testAsset = "levels/Unknown";
            m.prefabNull = placeholder;
        });
        var test = _level.Built();
        Assert.Equal(new Vector3(0f, 0f, 7f), test[0].transform.position);
        Assert.Equal(new Vector3(0f, 0f, 9f), test[1].transform.position);
    }

    [Fact]
    public void Both_shortcut_numbers_lay_their_conveyor_to_the_end_point_and_only_they_need_one()
    {
        // The third entry has no end point and must pass, as its number is not a shortcut machine.
        // The fourth is a machine without one, so building stops at index 3 with three objects
        // made.
        _level.AddLevel("Machines", File(
            Entry(80, 10f, extra: ",\"ShortCutMachineEndPoint\":11.5"),
            Entry(71, 30f, extra: ",\"ShortCutMachineEndPoint\":12.7"),
            Entry(1, 40f),
            Entry(80, 50f)));

        _level.Build();

        var built = _level.Built();
        Assert.Equal(3, built.Count);
        var (first, second) = (built[0].GetComponent<ShortCutMachineTrigger>()!, built[1].GetComponent<ShortCutMachineTrigger>()!);
        // The end point is a distance from the machine, not a world position: the machine stands
        // at z 10 and its end point still has local z 11.5.
        Assert.Equal(11.5f, first.endPoint.transform.localPosition.Z);
        Assert.Equal((5, 6), (first.pathCount, second.pathCount));
        Assert.Equal("level file \"Machines\", entry 3: it has no \"ShortCutMachineEndPoint\"; the level is built up to that entry", Assert.Single(_level.Errors));
    }

    /// <summary>
    /// Each row holds a label, the file text, the zero-based index of the faulty entry and the
    /// start of the expected problem. The Replace calls must match what Entry writes character for
    /// character; otherwise they change nothing and the row becomes a valid file. "cut short" drops
    /// the last 12 characters, which ends the text inside the second entry's scale, and the first
    /// entry must still be built. "bad value" is well-formed JSON with a word where a number
    /// belongs, and it is reported in the same way as broken syntax.
    /// </summary>
    public static TheoryData<string, string, int, string> Faults => new()
    {
        { "missing position", File(Entry(1, 0f), Entry(2, 5f), Entry(1, 10f).Replace("\"Position\":{\"x\":0,\"y\":0,\"z\":10},", ""), Entry(1, 15f)), 2, "it has no \"Position\"" },
        { "missing scale", File(Entry(1, 0f), Entry(1, 5f).Replace(",\"Scale\":{\"x\":0,\"y\":0,\"z\":0}", "")), 1, "it has no \"Scale\"" },
        { "missing number", File(Entry(1, 0f), "{\"Position\":{\"x\":0,\"y\":0,\"z\":1}}"), 1, "it has no \"PrefabID\"" },
        { "cut short", File(Entry(1, 0f), Entry(2, 5f))[..^12], 1, "not valid JSON" },
        { "bad value", File(Entry(1, 0f), Entry(1, 1f), Entry(1, 2f).Replace("\"z\":2", "\"z\":\"far\"")), 2, "not valid JSON" },
        { "not an array", Entry(1, 0f), 0, "the file is not a JSON array" },
        { "not an object", File(Entry(1, 0f), "7"), 1, "the entry is not a JSON object" },
        { "far position", File(Entry(1, 0f), Entry(1, 1e6f)), 1, "its \"Position\" (0, 0, 1000000) is outside ±10000" },
        { "huge scale", File(Entry(1, 0f), Entry(2, 5f, "{\"x\":1e30,\"y\":1,\"z\":1}")), 1, "its \"Scale\" (1E+30, 1, 1) is outside ±10000" },
        { "long conveyor", File(Entry(80, 0f, extra: ",\"ShortCutMachineEndPoint\":1e6")), 0, "its \"ShortCutMachineEndPoint\" 1000000 is outside ±10000" },
        { "far below", File(Entry(1, -10001f)), 0, "its \"Position\" (0, 0, -10001) is outside ±10000" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_entry_is_reported_in_one_line_and_the_entries_before_it_stay(string what, string json, int index, string problem)
    {
        _level.AddLevel("Faulty", json);

        _level.Build();
        // Running on for three frames shows that the fault is reported once and not again on each
        // frame, which Assert.Single would catch.
        _level.Host.Step(3);

        var error = Assert.Single(_level.Errors);
        // Only the start and the end of the line are compared, leaving room for further detail in
        // between.
        Assert.StartsWith($"level file \"Faulty\", entry {index}: {problem}", error);
        Assert.EndsWith("; the level is built up to that entry", error);
        // Entries count from zero, so the index of the faulty one is also the number of objects
        // built before it.
        Assert.Equal(index, _level.Built().Count);
        Assert.True(_level.Manager.gameObject.IsAlive(), what);
    }

    /// <summary>
    /// The rows cover a path that climbs at once, an absolute path, and one that starts inside
    /// levels and climbs out from there.
    /// </summary>
    [Theory]
    [InlineData("../../x")]
    [InlineData("/etc/hostname")]
    [InlineData("levels/../../../../etc/hostname")]
    public void A_level_path_that_leaves_the_content_folder_is_refused_and_nothing_is_built(string path)
    {
        // The path goes straight into the list because AddLevel would put "levels/" in front of it
        // and write a file.
        _level.Presets.levelJsonList.Add(path);

        _level.Build();

        Assert.Contains($"Resources: \"{path}\" lies outside the content folder; refused", _level.Errors);
        Assert.Empty(_level.Built());
    }

    [Fact]
    public void A_missing_file_or_an_empty_level_list_builds_nothing_and_the_scene_runs_on()
    {
        // No level has been added yet, so this build meets an empty list even in test mode.
        _level.Build(configure: m => m.isTest = true);
        Assert.Contains("LevelManager: the level list is empty; no level is built", _level.Errors);

        // This names a file that was never written, so the list is no longer empty and the build
        // gets as far as looking for it.
        _level.Presets.levelJsonList.Add("levels/Gone");
        _level.Build();
        _level.Host.Step(3);
        Assert.Contains("level file \"levels/Gone\" is missing; no level is built", _level.Errors);
        Assert.Empty(_level.Built());
    }
}
