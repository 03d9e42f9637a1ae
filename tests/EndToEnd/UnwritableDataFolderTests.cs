/*
 * Blocks the game's output paths with files and folders of the wrong kind, then lets the autoplay
 * win two levels on a headless host. The outcome is read from the autoplay, from the level number
 * held in memory and from the log, so the sink is attached in the constructor, before the host
 * exists. Dispose detaches it again, because Debug is shared by the whole process.
 */
using App;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Content;
using Game.Content.Assets;

namespace EndToEnd;

/// <summary>A data folder where nothing can be written: the game logs each failed write and plays on.</summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-unwritable-").FullName;
    private readonly MemoryLogSink _log = new();

    public UnwritableDataFolderTests() => Debug.AddSink(_log);

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_first_level_is_played_to_its_end_and_the_next_one_loads()
    {
        // Something stands in the way of every file the game writes (tests may run as root, whom permissions do not stop).
        File.WriteAllText(Path.Combine(_dataFolder, "remote-config.json"), """{ "abTest": { "id": "TESTED", "variant": "MAX" } }""");
        // A plain file under the folder's name: GameData.txt cannot be created beneath it.
        File.WriteAllText(Path.Combine(_dataFolder, "SaveData"), "");
        // A folder under a file's name cannot be opened for writing.
        Directory.CreateDirectory(Path.Combine(_dataFolder, "platform-calls.jsonl"));
        // Here the temporary file's name is taken, which is enough to make saving the preferences
        // fail.
        Directory.CreateDirectory(Path.Combine(_dataFolder, "preferences.json.tmp"));

        Autoplay? autoplay = null;
        var options = new HostOptions { DataFolder = _dataFolder, Install = GameContent.Install };
        using var host = new HeadlessHost(Autoplay.With(options, new CommandLine { Autoplay = 2 }, started => autoplay = started));
        host.Boot();
        // At most 21,600 steps, so a game that gets stuck fails the test and does not hang it.
        Assert.True(host.StepUntil(() => host.World.QuitRequested, 60 * 60 * 6), "the autoplay never finished");

        Assert.False(autoplay!.Failed, string.Join("\n", _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        // Both must be 2: the wins the autoplay counted, and the level number, which moves on in
        // memory although it cannot be saved.
        Assert.Equal((2, 2), (autoplay.LevelsWon, DataAssets.General.levelNum));
        Assert.True(_log.Contains("GameData.txt could not be written"));
        Assert.True(_log.Contains("platform calls are kept in memory only"));
        // Together the three messages show that each blocked path was really tried; without them
        // the test could pass with no write attempted.
        Assert.True(_log.Contains("preferences could not be saved"));
    }
}
