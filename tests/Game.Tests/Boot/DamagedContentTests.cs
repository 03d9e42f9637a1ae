/*
 * Boots the real game content headlessly with one file overwritten by broken JSON, and checks the
 * log and the loaded values afterwards. Each case runs in its own instance, with its own content
 * copy and data folder. The log sink is attached before the host is built, so messages from the
 * earliest loading are caught. The host is disposed at the end of the test method, before Dispose
 * deletes the folders it worked in.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Game.Content;
using Game.Content.Assets;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Boot;

/// <summary>
/// Damaged settings and data files in a copy of the content folder: each gives its one line naming
/// the file (and the key or the position), keeps the defaults, and the game still reaches the runner.
/// </summary>
public sealed class DamagedContentTests : IDisposable
{
    private readonly string _content = ContentCopy.Make();
    private readonly string _data = Directory.CreateTempSubdirectory("brewline-content-data-").FullName;
    private readonly MemoryLogSink _log = new();

    public DamagedContentTests()
    {
        Debug.AddSink(_log);
    }

    /// <summary>
    /// Debug is shared between tests, so the sink has to be taken off again. An IOException while
    /// deleting a folder is swallowed, so a file still held open does not fail a test that passed.
    /// </summary>
    public void Dispose()
    {
        Debug.RemoveSink(_log);
        foreach (var folder in new[] { _content, _data })
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Each row gives the file, its damaged text, one fragment per expected log line and a check on
    /// the loaded values, which runs after the boot. A null is reported by its path: in [null,
    /// {"name":null,"moneyNeed":400}] the lines name item[0] and item[1].name, and both entries
    /// survive with an empty name, the second still holding 400. Text that breaks off is reported
    /// by line and byte, but the fragment stops before the byte number.
    /// </summary>
    public static TheoryData<string, string, string[], Func<bool>> Cases => new()
    {
        {
            "platform.json", """{"ads":null,"device":null,"analytics":{"gameKey":null},"installedPackages":null,"faults":null}""",
            ["\"ads\" is null", "\"device\" is null", "\"analytics.gameKey\" is null", "\"installedPackages\" is null", "\"faults\" is null"],
            () => PlatformServices.Current.Settings is { device.applicationIdentifier: "com.brewline.game", analytics.gameKey: "", faults: not null }
        },
        { "platform.json", """{"analytics":null}""", ["\"analytics\" is null"], () => PlatformServices.Current.Settings.analytics.gameKey == "" },
        { "TrackSettings.json", """{"trackHelper":null}""", ["\"trackHelper\" is null"], () => true },
        { "data/LevelPrefabData.json", """{"generatePresetList":null,"levelJsonList":null}""", ["\"generatePresetList\" is null", "\"levelJsonList\" is null"], () => true },
        { "data/GeneralGameData.json", "{\n  \"money\": 5,", ["could not be read as GeneralGameData at line 2, byte"], () => DataAssets.General.money == 0 },
        { "data/ItemUnlockInfo.json", """{"item":null,"guide":true}""", ["\"item\" is null"], () => DataAssets.UnlockInfo is { item.Length: 0, guide: true } },
        {
            "data/ItemUnlockInfo.json", """{"item":[null,{"name":null,"moneyNeed":400}]}""", ["\"item[0]\" is null", "\"item[1].name\" is null"],
            () => DataAssets.UnlockInfo.item is [{ name: "" }, { name: "", moneyNeed: 400 }]
        },
        { "BootSettings.json", "[1,", ["could not be read as BootSettings at line 1, byte"], () => true },
        { "AdsSetting.json", "{\"bannerId\":", ["could not be read as AdsInfoSetting at line 1, byte"], () => true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_gives_its_one_line_and_the_game_reaches_the_runner(string file, string text, string[] lines, Func<bool> kept)
    {
        var path = Path.Combine(_content, file);
        File.WriteAllText(path, text);

        using var host = new HeadlessHost(new HostOptions { DataFolder = _data, ContentFolder = _content, Install = GameContent.Install });
        host.Boot();

        Assert.True(host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.RunnerScene, 600), "the runner never came");
        // A few frames in the runner scene give code that reads the data late a chance to log
        // before the checks.
        host.Step(10);
        foreach (var line in lines)
            Assert.Single(_log.Lines, l => l.Message.Contains(line, StringComparison.Ordinal) && l.Message.Contains(path, StringComparison.Ordinal));
        // Together with the loop above this rules out extra messages: five nulls in platform.json
        // must give five lines naming that file, not six.
        Assert.Equal(lines.Length, _log.Lines.Count(l => l.Message.Contains(path, StringComparison.Ordinal)));
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains("NullReferenceException", StringComparison.Ordinal));
        // The reader's line is the only one: nothing later says the file is missing.
        Assert.DoesNotContain(_log.Lines, l => l.Message.Contains(" missing", StringComparison.Ordinal));
        Assert.True(kept(), file);
    }
}
