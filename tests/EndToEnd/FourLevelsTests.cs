using App;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Content;
using Game.Content.Assets;
using Platform;

namespace EndToEnd;

/// <summary>
/// A new player's first four levels, played by the App's autoplay on the headless host: steered
/// by script, the rewarded multiplier taken through the placeholder advert on the first win panel,
/// the coffee shop visited after the third. The money, the boxes and the analytics come out as the
/// levels' earnings say, and a restart from the save file finds the same state.
/// </summary>
public sealed class FourLevelsTests : IDisposable
{
    private const int Levels = 4;
    private const int MaxFrames = 60 * 60 * 10;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("brewline-e2e-").FullName;
    private readonly MemoryLogSink _log = new();

    public FourLevelsTests()
    {
        Debug.AddSink(_log);
        // The A/B test on "MAX" keeps the adverts on the test SDK, whose placeholder pays the reward:
        // the shipped ad settings name no rewarded unit for the ads bridge, so none would ever load there.
        File.WriteAllText(Path.Combine(_dataFolder, "remote-config.json"), """{ "abTest": { "id": "TESTED", "variant": "MAX" } }""");
    }

    public void Dispose()
    {
        Debug.RemoveSink(_log);
        try { Directory.Delete(_dataFolder, recursive: true); } catch (IOException) { }
    }

    private sealed record LevelPlayed(int Earned, int Bonus);

    private const int CoffeeShopMoneyFloor = 900;

    [Fact]
    public void Four_levels_with_one_rewarded_multiplier_are_saved_and_found_again_after_a_restart()
    {
        Autoplay? autoplay = null;
        var played = new List<LevelPlayed>();
        List<string> progression;
        using (var host = new HeadlessHost(Autoplay.With(Options(), new CommandLine { Autoplay = Levels }, started => autoplay = started)))
        {
            host.Boot();
            Play(host, played);
            progression = [.. PlatformServices.Current.Calls.Find("GameAnalytics.NewProgressionEvent").Select(c => string.Join(" ", c.Args))];
            host.Quit();
        }

        Assert.False(autoplay!.Failed, string.Join("\n", _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)));
        Assert.Equal(Levels, played.Count);
        Assert.All(played, level => Assert.True(level.Earned > 0, "every level earns something"));
        var first = played[0];
        Assert.Contains(first.Bonus, new[] { 1, 2, 4 }.Select(extra => first.Earned * extra));
        // The third win opens the coffee shop: while its first station is locked its tutorial lifts the
        // money to 900, and leaving it drops the boxes not yet turned into coffee.
        var afterCoffeeShop = Math.Max(played.Take(3).Sum(l => l.Earned) + first.Bonus, CoffeeShopMoneyFloor);
        var money = afterCoffeeShop + played[3].Earned;
        var boxes = played[3].Earned / 50 * 2 + 2;
        Assert.Equal(
            Enumerable.Range(0, Levels).SelectMany(l => new[] { $"Start Level_{l}", $"Complete Level_{l}" }),
            progression.Select(p => string.Join(" ", p.Split(' ').Take(2))));

        using var restarted = new HeadlessHost(Options());
        restarted.Boot();
        Assert.True(restarted.StepUntil(() => UIManager.Instance != null, 600), "the runner scene never came back");
        restarted.Step(2);
        var data = DataAssets.General;
        Assert.Equal((Levels, money, boxes), (data.levelNum, data.money, data.box));
        Assert.Equal(money.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), UIManager.Instance!.PointsUI.text);
    }

    private HostOptions Options() => new() { DataFolder = _dataFolder, Install = GameContent.Install };

    /// <summary>
    /// Steps until the autoplay quits, noting each win panel's earnings and the multiplier's extra
    /// as they stand in the panel's last frame.
    /// </summary>
    private static void Play(HeadlessHost host, List<LevelPlayed> played)
    {
        UIManager? open = null;
        LevelPlayed? last = null;
        for (var frame = 0; frame < MaxFrames && !host.World.QuitRequested; frame++)
        {
            host.Step();
            if (open != null && !open.IsAlive())
            {
                played.Add(last!);
                open = null;
            }
            if (UIManager.Instance is { winPanel.activeSelf: true } ui)
            {
                open = ui;
                // The bar keeps the earnings it opened with, and its arrow stops when the multiplier is tapped.
                last = new LevelPlayed(ui.runner.earn_coin, ui.runner.total_coin - ui.runner.earn_coin);
            }
        }
        Assert.True(host.World.QuitRequested, "the autoplay never finished");
    }
}
