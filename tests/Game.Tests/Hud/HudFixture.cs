using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Content;
using Game.Content.Assets;
using Game.Content.Hud;
using Game.Content.Scenes;
using Game.Content.Templates.Runner;
using Game.Content.Templates.Skins;
using Game.Tests.Support;
using Platform;

namespace Game.Tests.Hud;

/// <summary>
/// The game from its boot scene, with a runner scene that holds only the run's manager and the
/// HUD, so the HUD's own behaviour is seen apart from the track; the other scenes are the game's.
/// </summary>
public sealed class HudFixture : IDisposable
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// Starts the game with skins of its own, so the tests know what each level reaches whatever
    /// the shipped skins are: cups at levels 0, 2 and 4, recipes at 0 and 3, hands at 0 and 5.
    /// </summary>
    public HudFixture(Action<GeneralGameData>? setUp = null)
    {
        _game.KeepAdsOnTestSdk();
        _game.Start(Install);
        Shop.buckItemList = Skins(0, 2, 4);
        Shop.recipesItemList = Skins(0, 3);
        Shop.handItemList = Skins(0, 5);
        setUp?.Invoke(Data);
        StepUntil(() => UIManager.Instance != null);
        Step();
    }

    public GameFixture Game => _game;
    public GeneralGameData Data => DataAssets.General;
    public ShopData Shop => DataAssets.Shop;
    public BuckData Buck => DataAssets.Buck;
    public UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("no runner HUD is live");
    public GameManager Run => GameManager.Instance ?? throw new InvalidOperationException("no game manager is live");
    public string ActiveScene => SceneManager.GetActiveScene().name;

    public void Step(int frames = 1) => _game.Step(frames);

    public void StepSeconds(float seconds) => _game.Host.StepSeconds(seconds);

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        if (!_game.Host.StepUntil(condition, maxFrames)) throw new TimeoutException("the condition never held");
    }

    /// <summary>Presses and releases the pointer over a button, as a player would, and lets the frames after it run.</summary>
    public void Tap(Button button)
    {
        Assert.True(button.gameObject.activeInHierarchy, $"\"{button.name}\" is not on screen");
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)button.transform).worldRect.center);
        Step(3);
    }

    public static Button ButtonNamed(GameObject root, string name) =>
        Array.Find(root.GetComponentsInChildren<Button>(true), b => b.name == name)
        ?? throw new InvalidOperationException($"no button \"{name}\" under \"{root.name}\"");

    public void Dispose() => _game.Dispose();

    private static List<ShopItem> Skins(params int[] lockLevels) =>
        [.. lockLevels.Select((level, i) => new ShopItem { lockLevel = level, shopItemState = i == 0 ? ShopItemState.Selected : ShopItemState.Lock })];

    private static void Install(World world)
    {
        PlatformServices.Install();
        var scenes = world.SceneCatalog;
        scenes.Add(GameContent.BootScene, "Boot", BootSceneBuilder.Build);
        scenes.Add(NextScene.Runner, GameContent.RunnerScene, BuildRunner);
        scenes.Add(NextScene.CoffeeShop, GameContent.CoffeeShopScene, StandInScene.Build);
        scenes.Add(NextScene.Shop, GameContent.ShopScene, StandInScene.Build);
        RunnerTemplates.Register(world);
        SkinTemplates.Register(world);
    }

    private static void BuildRunner(Scene scene)
    {
        var run = new GameObject(nameof(GameManager)).AddComponent<GameManager>();
        run.generalGameData = DataAssets.General;
        RunnerHud.Build(run, out _);
    }
}
