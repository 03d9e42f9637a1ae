/*
 * Starts the whole game against a loopback backend and offers tests the steps they share: waiting,
 * loading a scene, tapping, opening the reward panel and reading the save. StartAsync is the way
 * in, as the constructor is private; it brings up the server first, because the game's network
 * settings need its address while the content is installed. Module and game state is reached
 * through the game's own singletons, so these properties show whatever is live at the moment of
 * the call.
 */
using System.Diagnostics;
using CrossPromotion.Core;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Input;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Game.Content;
using Game.Content.Assets;
using Game.Tests.Support;
using Platform.Device;
using Sandbox;
using Sandbox.CrossPromotion;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Tests.CrossPromotion;

/// <summary>
/// The whole game from its boot scene with the cross-promotion module talking to the stand-in
/// backend on a loopback port, seeded as the App seeds it; ready once the runner is loaded and the
/// module's start-up has answered. Waits are on real time, for replies that cross the loopback.
/// </summary>
public sealed class PromotionFixture : IAsyncDisposable
{
    private PromotionFixture(SandboxServer server, CrossPromotionBackend backend)
    {
        Server = server;
        Backend = backend;
    }

    public GameFixture Game { get; } = new();
    public SandboxServer Server { get; }
    public CrossPromotionBackend Backend { get; }
    public CrossPromotionCore Core => CrossPromotionCore.Instance;
    public CpUIManager Ui => CpUIManager.Instance;
    /// <summary>
    /// Read afresh on each call, since the runner is replaced or gone after a scene change.
    /// </summary>
    public GameManager Run => GameManager.Instance ?? throw new InvalidOperationException("no runner is live");
    public GeneralGameData Data => DataAssets.General;

    public static async Task<PromotionFixture> StartAsync(int money = 0)
    {
        var backend = GameSeed.Create();
        var server = await SandboxServer.StartAsync(app => CrossPromotionService.Map(app, backend));
        var f = new PromotionFixture(server, backend);
        // Has to come before the start, while the choice of ads layer can still be made.
        f.Game.KeepAdsOnTestSdk();
        f.Game.Start(world =>
        {
            GameContent.Install(world);
            GameSeed.ListOwnGame(backend, DeviceInfo.applicationIdentifier);
            // The address is set during installation, before the module sends its first request.
            Resources.Load<NetworkConfig>(NetworkConfig.ResourcePath)!.SetBaseUrlOfEveryEnvironment(server.BaseAddress.ToString());
        });
        // The balance is set after the start, so it replaces whatever the game loaded.
        f.Data.money = money;
        f.StepUntil(() => GameManager.Instance != null && CrossPromotionCore.Instance.IsStartUpDone, "the runner and the module's start-up");
        return f;
    }

    public void StepUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            // The limit is real time and not a number of frames, because a frame takes almost none
            // while a reply takes some.
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("never came: " + what);
            Game.Step();
            Thread.Sleep(1);
        }
    }

    public void LoadScene(string name)
    {
        SceneManager.LoadScene(name);
        StepUntil(() => SceneManager.GetActiveScene().name == name, "the scene " + name);
        // Two more frames let the new scene's objects start before the test uses them.
        Game.Step(2);
    }

    public GetRewardPanel OpenRewardPanel(string? gamePkgName)
    {
        var panel = (GetRewardPanel)Ui.OpenPanel(UIPanelName.GetRewardPanel, false)!;
        // Set before the frames are stepped, so the panel has its package name when it first runs.
        panel.gamePkgName = gamePkgName;
        Game.Step(2);
        return panel;
    }

    public void Tap(Button button)
    {
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
        Game.Step(3);
    }

    /// <summary>
    /// Reads the file on disk, not the data in memory, so it proves that a save was written; a
    /// missing or unreadable file throws.
    /// </summary>
    public SaveData Saved()
    {
        var text = SaveFileStream.Read(File.ReadAllBytes(Game.SavePath), out _) ?? throw new InvalidOperationException("no save file");
        return SaveDataJson.Read(text, out _) ?? throw new InvalidOperationException("an unreadable save file");
    }

    /// <summary>
    /// Takes entries of the form type:value, separated by commas. The type must be a RewardItemType
    /// name, and an entry without a colon throws, as does an empty string, which splits into one
    /// empty entry.
    /// </summary>
    public static List<RewardItemConfig> Rewards(string entries) =>
        [.. entries.Split(',').Select(entry => entry.Split(':')).Select(p => new RewardItemConfig(null, p[1], Enum.Parse<RewardItemType>(p[0]), null))];

    public async ValueTask DisposeAsync()
    {
        // The game goes first, so that it is no longer stepping or sending when its server stops.
        Game.Dispose();
        await Server.DisposeAsync();
    }
}
