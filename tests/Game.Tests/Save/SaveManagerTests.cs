/*
 * Starts the whole game several times on one data folder, so a second StartGame() plays the part
 * of the next launch. The tests change the live DataAssets, write through SaveManager, restart and
 * read the assets back. Two write calls are told apart throughout: saveData() takes a new snapshot
 * of the assets and writes it, while SaveGame() writes the snapshot already held.
 * StartAndEnterRunner() has to come before Saves is used, because Saves reads the static
 * SaveManager.instance. xUnit builds a new instance of the class for each test, so each test has
 * its own GameFixture.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Content.Assets;
using Game.Tests.Support;

namespace Game.Tests.Save;

/// <summary>Runs of the whole game on one data folder: what one run saves, the next restores.</summary>
public sealed class SaveManagerTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the static instance on each access, so after a restart it gives the manager of the
    /// current run and not one captured earlier.
    /// </summary>
    private static SaveManager Saves => SaveManager.instance ?? throw new InvalidOperationException("no save manager");

    private void StartAndEnterRunner()
    {
        _game.StartGame();
        // The result of StepUntil is not looked at here; if 600 frames pass without the scene
        // change, the assert below fails the test.
        _game.Host.StepUntil(() => SceneManager.GetActiveScene().name == "Game", 600); // the boot scene waits 5 s
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_run_writes_the_save_and_the_next_run_restores_it_before_the_runner_starts()
    {
        StartAndEnterRunner();
        DataAssets.General.money = 1234;
        DataAssets.General.levelNum = 3;
        DataAssets.UnlockInfo.item[0].moneyInput = 300;
        DataAssets.UnlockInfo.item[0].Unlock = true;
        DataAssets.Shop.buckItemList[1].shopItemState = ShopItemState.Use;
        DataAssets.Buck.curHandIndex = 2;
        Saves.saveData();

        _game.StartGame();

        // Checked straight after StartGame(), before any stepping to the runner, so the restored
        // values must already be in place during boot. The manager must hold the very object
        // DataAssets hands out, or a restore would not reach its readers.
        Assert.Same(DataAssets.General, Saves.generalGameData);
        Assert.Equal((1234, 3), (DataAssets.General.money, DataAssets.General.levelNum));
        Assert.Equal((300, true), (DataAssets.UnlockInfo.item[0].moneyInput, DataAssets.UnlockInfo.item[0].Unlock));
        Assert.Equal(ShopItemState.Use, DataAssets.Shop.buckItemList[1].shopItemState);
        Assert.Equal(2, DataAssets.Buck.curHandIndex);
        _game.Host.StepUntil(() => SceneManager.GetActiveScene().name == "Game", 600); // the boot scene waits 5 s
        Assert.Equal("Game", SceneManager.GetActiveScene().name);
        Assert.Same(Saves, SaveManager.instance);
    }

    [Fact]
    public void A_fresh_install_keeps_the_editor_values_and_an_early_write_stores_no_record()
    {
        StartAndEnterRunner();
        Assert.Null(Saves.data);
        Assert.Equal(0, DataAssets.General.money);
        DataAssets.General.money = 50;
        // No snapshot has been taken, as Saves.data is null, so this writes a file without a
        // record. The 50 is therefore not in it, and the next run shows 0.
        Saves.SaveGame();
        Assert.Equal(24, new FileInfo(_game.SavePath).Length);

        _game.StartGame();

        Assert.Null(Saves.data);
        Assert.Equal(0, DataAssets.General.money);
        Assert.False(File.Exists(_game.SavePath + ".bad"), "the empty text is a save of no record, not a broken file");
    }

    [Fact]
    public void An_unreadable_save_is_logged_and_kept_aside_before_anything_overwrites_it()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_game.SavePath)!);
        byte[] broken = [0x00, 0x01, 0x02, 0x03];
        File.WriteAllBytes(_game.SavePath, broken);

        StartAndEnterRunner();
        // This save overwrites the original path, so the four broken bytes survive only if they
        // were copied to ".bad" earlier. LoadGame() at the end reads the new, valid file.
        Saves.saveData();

        Assert.Equal(broken, File.ReadAllBytes(_game.SavePath + ".bad"));
        Assert.Contains(_game.Log.Lines, l => l.Message.Contains("GameData.txt is unreadable (the header is truncated)"));
        Assert.Equal(0, DataAssets.General.money);
        Assert.NotNull(Saves.LoadGame());
    }

    [Fact]
    public void A_write_that_fails_halfway_leaves_the_previous_save_whole()
    {
        StartAndEnterRunner();
        DataAssets.General.money = 700;
        Saves.saveData();
        var before = File.ReadAllBytes(_game.SavePath);

        // The temporary file cannot be made, as when the game dies while writing it.
        Directory.CreateDirectory(_game.SavePath + ".tmp");
        // The directory standing at the ".tmp" path makes the write fail, so this 1 must not reach
        // the file. The failure is logged once and does not throw out of saveData().
        DataAssets.General.money = 1;
        Saves.saveData();
        Assert.Equal(before, File.ReadAllBytes(_game.SavePath));
        Assert.Single(_game.Log.Lines, l => l.Message.Contains("GameData.txt could not be written"));

        // A half-written temporary file left by a crash is not the save, and the next write replaces it.
        Directory.Delete(_game.SavePath + ".tmp");
        File.WriteAllBytes(_game.SavePath + ".tmp", before[..10]);
        _game.StartGame();
        // Gives 700, neither the 1 of the failed write nor anything from the ten stray bytes,
        // because loading ignores the temporary file.
        Assert.Equal(700, DataAssets.General.money);
        Saves.saveData();
        Assert.False(File.Exists(_game.SavePath + ".tmp"));
    }

    [Fact]
    public void A_write_of_an_old_snapshot_keeps_money_and_station_payments_together()
    {
        StartAndEnterRunner();
        DataAssets.General.money = 1000;
        Saves.saveData();

        // Money paid into a station after the snapshot, then a scene switch that writes without a new one.
        DataAssets.General.money -= 300;
        // The live values are now 700 and 300, but SaveGame() writes the snapshot of 1000 and 0. A
        // file mixing the two moments could hold 700 with 0 paid, losing the payment, or 1000 with
        // 300 paid, giving it away.
        DataAssets.UnlockInfo.item[0].moneyInput += 300;
        Saves.SaveGame();
        _game.StartGame();

        Assert.Equal((1000, 0), (DataAssets.General.money, DataAssets.UnlockInfo.item[0].moneyInput));
    }

    [Fact]
    public void A_skin_chosen_after_the_last_snapshot_reaches_the_file_only_with_the_next_snapshot()
    {
        StartAndEnterRunner();
        Saves.saveData();
        DataAssets.Buck.curBuckIndex = 1;
        // Rewrites the snapshot taken while the index was still 0, so the restart brings back 0.
        // Only the saveData() further down picks up the 1.
        Saves.SaveGame();
        _game.StartGame();
        Assert.Equal(0, DataAssets.Buck.curBuckIndex);

        DataAssets.Buck.curBuckIndex = 1;
        Saves.saveData();
        _game.StartGame();
        Assert.Equal(1, DataAssets.Buck.curBuckIndex);
    }

    [Fact]
    public void A_scene_button_writes_the_current_snapshot_and_loads_the_next_build_index()
    {
        StartAndEnterRunner();
        var switcher = new GameObject("Buttons").AddComponent<SceneManagement>();
        _game.Step();
        Assert.Same(switcher, SceneManagement.Instance);
        DataAssets.General.box = 20;
        Saves.saveData();
        // Makes the live value differ from the snapshot, so reading 20 from the file proves the
        // scene switch did not write the live 0.
        DataAssets.General.box = 0;

        SceneManagement.Instance!.LoadTargetScene(1);
        _game.Step();

        Assert.Equal("Coffee Shop", SceneManager.GetActiveScene().name);
        Assert.Equal(20, Saves.LoadGame()!.box);
        Assert.False(SceneManagement.Instance.IsAlive());
    }

    [Fact]
    public void A_second_save_manager_removes_itself_and_the_first_stays_in_charge()
    {
        StartAndEnterRunner();
        var first = Saves;

        var second = new GameObject("Another").AddComponent<SaveManager>();
        // The duplicate is gone after one frame, and it must not have replaced the static instance
        // in the meantime.
        _game.Step();

        Assert.Same(first, SaveManager.instance);
        Assert.False(second.IsAlive());
    }
}
