/*
 * Checks how the level count selects a level file, tints the road and names the level, and what
 * ending or changing a level does to that count. The constructor registers twenty files whose
 * single box stands at z equal to the file's index, so the position of the built box tells which
 * file was used. Tests adjust the manager in the Build callback, then look at the built objects,
 * the shared data or the recorded platform calls.
 */
using System.Numerics;
using Engine.Core;
using Platform;
using Platform.Recording;
using Platform.Sdk;
using static Game.Tests.Levels.LevelFixture;

namespace Game.Tests.Levels;

/// <summary>Which file a level count builds, the road's chapter tint, the label and the end of a level.</summary>
public sealed class LevelChoiceTests : IDisposable
{
    private readonly LevelFixture _level = new();

    public LevelChoiceTests()
    {
        // Twenty files, file i holding one box at z = i.
        for (var i = 0; i < 20; i++) _level.AddLevel($"L{i:00}", $"[{Entry(1, i)}]");
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// The file index wraps at twenty and stays positive for negative counts: 27 gives 7 and -3
    /// gives 17. The label is the count plus one, worked out beyond int range, so int.MaxValue
    /// reads 2147483648 instead of turning negative.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Lv. 1")]
    [InlineData(19, 19, "Lv. 20")]
    [InlineData(20, 0, "Lv. 21")]
    [InlineData(27, 7, "Lv. 28")]
    [InlineData(-3, 17, "Lv. -2")]
    [InlineData(int.MaxValue, 7, "Lv. 2147483648")]
    public void The_level_count_picks_the_file_round_the_list_and_labels_the_level(int levelNum, int file, string label)
    {
        Engine.UI.Text text = null!;

        _level.Build(levelNum, m => m.currentLevelText = text = new GameObject("label").AddComponent<Engine.UI.Text>());

        Assert.Equal($"L{file:00}", _level.Manager.gameObject.name);
        Assert.Equal(new Vector3(0f, 0f, file), Assert.Single(_level.Built()).transform.position);
        Assert.Equal(label, text.text);
    }

    // The road's offset by chapter of six levels: seven chapters, then round again.
    private static readonly float[] ChapterOffsets = [0f, -0.1f, -0.2f, -0.3f, -0.4f, -0.5f, -0.59f, 0f, -0.1f];

    /// <summary>
    /// Level 50 is in chapter 50 / 6 = 8, the last of the nine offsets listed above, so a longer
    /// range needs more of them.
    /// </summary>
    public static TheoryData<int> Levels0To50 => new(Enumerable.Range(0, 51));

    [Theory]
    [MemberData(nameof(Levels0To50))]
    public void The_road_tint_follows_the_chapter(int level)
    {
        var offset = LevelManager.RoadTextureOffset(level);

        Assert.Equal(0f, offset.X);
        Assert.Equal(ChapterOffsets[level / 6], offset.Y, 5);
    }

    [Fact]
    public void The_built_level_tints_the_road_material()
    {
        _level.Build(37);

        // Level 37 falls in chapter 37 / 6 = 6, whose offset is -0.59 and not an even -0.6.
        Assert.Equal(new Vector2(0f, -0.59f), _level.Road.mainTextureOffset);
    }

    [Fact]
    public void The_end_of_a_level_reports_it_by_its_index_and_counts_it()
    {
        var manager = _level.Build(4, m => m.gameObject.AddComponent<TrackHelper>().levelUpId = "lvl444");
        GameAnalyticsSdk.Initialize();

        manager.endLevel();

        // The count moves on to 5 while the report below still names level 4, the one just
        // finished.
        Assert.Equal(5, _level.Data.levelNum);
        Assert.Equal(5, manager.currentLevel);
        var progression = PlatformServices.Current.Calls.Find("GameAnalytics.NewProgressionEvent")[^1];
        Assert.Equal(["Complete", "Level_4"], progression.Args);
        Assert.Null(progression.Error);
        // The recorded call holds the event id in masked form, so the expected value is masked
        // too.
        Assert.Equal(Secret.Mask("lvl444"), PlatformServices.Current.Calls.Find("Attribution.TrackEvent")[^1].Args[0]);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("twelve", 3)]
    [InlineData("", 3)]
    public void Changing_the_level_takes_whole_numbers_only(string text, int levelNum)
    {
        // Starts from level 3, so text that is not a number must leave 3 in place.
        _level.Build(3).ChangLevel(text);

        Assert.Equal(levelNum, _level.Data.levelNum);
    }

    [Fact]
    public void Two_presets_with_one_number_use_the_first()
    {
        // Inserted at the front so that it comes before any other preset with id 1; the sphere
        // collider below shows that the ball was built.
        _level.Presets.generatePresetList.Insert(0, new GeneratePreset { id = 1, prefab = Ball });

        _level.Build();

        Assert.NotNull(_level.Built()[0].GetComponent<Engine.Physics.SphereCollider>());
    }
}
