/*
 * Writes a save with broken JSON content to the fixture's save path, starts the game and checks
 * what was loaded, logged and left on disk. The file has to be in place before StartGame, which
 * reads it. The stream around the JSON is valid each time, so only the content is at fault. Bad
 * values are dropped one by one and the rest is kept, while JSON that does not parse loses the
 * whole record.
 */
using Engine.Diagnostics;
using Game.Content.Assets;
using Game.Tests.Support;

namespace Game.Tests.Save;

/// <summary>Damaged save files read by the game at start: what each keeps, the one line it logs, and the copy kept aside.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// None leaves just the save file, Copied leaves it with a ".bad" copy beside it, and Moved
    /// leaves only the ".bad" file.
    /// </summary>
    public enum Aside { None, Copied, Moved }

    /// <summary>
    /// A wrong value makes the line an error and forces a copy, even when keys are missing too;
    /// missing keys alone give a warning and no copy. The range check is narrower than int:
    /// 2147483647 fits the type but exceeds 1000000, so levelNum stays 0. Problems are listed in
    /// the record's field order, not the file's: item comes before guide in the fourth row.
    /// </summary>
    [Theory]
    [InlineData("""{"money":"12","levelNum":4}""", "money (\"12\" is not a whole number)", LogLevel.Error, Aside.Copied, 0, 4)]
    [InlineData("""{"money":50,"levelNum":2147483647}""", "levelNum (2147483647 is outside 0..1000000)", LogLevel.Error, Aside.Copied, 50, 0)]
    [InlineData("""{"money":1.5,"box":99999999999,"levelNum":3}""", "money (1.5 is not a whole number), box (99999999999 is outside", LogLevel.Error, Aside.Copied, 0, 3)]
    [InlineData("""{"money":-5,"levelNum":2,"guide":"yes","item":[7]}""", "money (-5 is outside 0..1000000000), item[0] (7 is not a station), guide (\"yes\" is not true or false)", LogLevel.Error, Aside.Copied, 0, 2)]
    [InlineData("""{"money":9}""", "lacks version, clickCount, box, levelNum", LogLevel.Warning, Aside.None, 9, 0)]
    [InlineData("{}", "lacks version, clickCount, money", LogLevel.Warning, Aside.None, 0, 0)]
    [InlineData("""{"money":""", "is unreadable (the JSON does not parse", LogLevel.Error, Aside.Moved, 0, 0)]
    public void A_damaged_save_restores_what_is_readable_with_one_line(string json, string line, LogLevel level, Aside aside, int money, int levelNum)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_game.SavePath)!);
        var bytes = SaveFileStream.Write(json);
        File.WriteAllBytes(_game.SavePath, bytes);

        _game.StartGame();

        var lines = _game.Log.Lines.Where(l => l.Message.StartsWith("save file", StringComparison.Ordinal)).ToList();
        // All problems of one file share a single line, so a second matching line fails here.
        var only = Assert.Single(lines);
        Assert.Equal(level, only.Level);
        Assert.Contains(line, only.Message);
        Assert.Equal((money, levelNum), (DataAssets.General.money, DataAssets.General.levelNum));
        // What the file lacks or holds wrongly stays as the game has it, also in the snapshot a later write puts back.
        Assert.Equal(3, DataAssets.General.orderNeed);
        if (aside != Aside.Moved) Assert.Equal((money, levelNum, 3), (SaveManager.instance!.data!.money, SaveManager.instance.data.levelNum, SaveManager.instance.data.orderNeed));
        Assert.Equal(aside != Aside.None, File.Exists(_game.SavePath + ".bad"));
        // The copy must hold the bytes as they were before the game touched the file.
        if (aside != Aside.None) Assert.Equal(bytes, File.ReadAllBytes(_game.SavePath + ".bad"));
        Assert.Equal(aside != Aside.Moved, File.Exists(_game.SavePath));
    }

    [Fact]
    public void A_station_entry_of_the_wrong_type_keeps_its_default_and_the_rest_of_the_entry()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_game.SavePath)!);
        // Only moneyInput is wrong here, so it falls back to 0 while Unlock from the same entry is
        // still taken.
        File.WriteAllBytes(_game.SavePath, SaveFileStream.Write("""{"item":[{"name":"CoffeeShop","moneyNeed":300,"moneyInput":"x","Unlock":true}]}"""));

        _game.StartGame();

        Assert.Equal((0, true), (DataAssets.UnlockInfo.item[0].moneyInput, DataAssets.UnlockInfo.item[0].Unlock));
        Assert.True(_game.Log.Contains("item[0].moneyInput (\"x\" is not a whole number)"));
    }

    [Fact]
    public void A_station_entry_that_is_no_station_is_written_back_as_the_game_has_the_station()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(_game.SavePath)!);
        // The 7 stands where the first station belongs. It must keep its place in the list: if it
        // were dropped, the 90 would shift to station 0.
        File.WriteAllBytes(_game.SavePath, SaveFileStream.Write("""{"money":40,"item":[7,{"moneyInput":90,"Unlock":true}]}"""));
        _game.StartGame();

        // A scene switch writes the loaded record back without a new snapshot.
        SaveManager.instance!.SaveGame();

        // Undoes both layers, first the stream and then the JSON, so the check covers what is
        // really on disk.
        var written = SaveDataJson.Read(SaveFileStream.Read(File.ReadAllBytes(_game.SavePath), out _)!, out _)!;
        var station = DataAssets.UnlockInfo.item[0];
        Assert.Equal((station.name, station.moneyNeed, station.moneyInput, station.Unlock),
            (written.item![0].name, written.item[0].moneyNeed, written.item[0].moneyInput, written.item[0].Unlock));
        Assert.Equal((90, true), (written.item[1].moneyInput, written.item[1].Unlock));
    }
}
