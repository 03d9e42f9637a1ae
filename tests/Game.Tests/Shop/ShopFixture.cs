using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Content;
using Game.Content.Assets;
using Game.Tests.Support;

namespace Game.Tests.Shop;

/// <summary>
/// The whole game from its boot scene, switched to the skin shop once the runner is up. The test
/// sets up the data assets first, as earlier visits and levels would have left them.
/// </summary>
public sealed class ShopFixture : IDisposable
{
    private const int ShopBuildIndex = 3;

    private readonly GameFixture _game = new();

    public ShopFixture(Action<ShopFixture>? setUp = null)
    {
        _game.KeepAdsOnTestSdk();
        _game.StartGame();
        StepUntil(() => SceneManager.GetActiveScene().name == GameContent.RunnerScene);
        setUp?.Invoke(this);
        SceneManager.LoadScene(ShopBuildIndex);
        StepUntil(() => SceneManager.GetActiveScene().name == GameContent.ShopScene && EngineObject.FindObjectOfType<SkinShop>() != null);
        Step(2);
    }

    public GameFixture Game => _game;
    public GeneralGameData Data => DataAssets.General;
    public ShopData Shop => DataAssets.Shop;
    public BuckData Buck => DataAssets.Buck;
    public SaveManager Saves => SaveManager.instance ?? throw new InvalidOperationException("no save manager");
    public SkinShop SkinShop => EngineObject.FindObjectOfType<SkinShop>() ?? throw new InvalidOperationException("no skin shop is live");
    /// <summary>The test advert on screen, drawn by the ads debug panel.</summary>
    public TestFullScreen Advert => DebugManager.Instance?.FullScreen?.GetComponent<TestFullScreen>()
        ?? throw new InvalidOperationException("no test advert is on screen");

    public string ActiveScene => SceneManager.GetActiveScene().name;

    public Transform Content(SkinKind kind) => kind switch
    {
        SkinKind.Buck => SkinShop.contentBuck,
        SkinKind.Recipe => SkinShop.contentRecipe,
        _ => SkinShop.contentHand,
    };

    /// <summary>The slot of list item index, counted across pages.</summary>
    public GameObject Slot(SkinKind kind, int index)
    {
        var page = Content(kind).GetChild(index / SkinShop.slotsPerPage);
        return page.GetChild(index % SkinShop.slotsPerPage).gameObject;
    }

    public string Label(GameObject slot) => slot.transform.GetChild(1).GetComponent<Text>()!.text;

    public void Step(int frames = 1) => _game.Step(frames);

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        if (!_game.Host.StepUntil(condition, maxFrames)) throw new TimeoutException("the condition never held");
    }

    /// <summary>Presses and releases the pointer over a button, as a player would, and lets the frames after it run.</summary>
    public void Tap(GameObject target)
    {
        Assert.True(target.activeInHierarchy, $"\"{target.name}\" is not on screen");
        World.Current.System<InputSystem>().Source = new ScriptedInput().Tap(((RectTransform)target.transform).worldRect.center);
        Step(3);
    }

    /// <summary>Presses at one point, moves to another over the given frames and lets go there.</summary>
    public void Drag(System.Numerics.Vector2 from, System.Numerics.Vector2 to, int frames)
    {
        World.Current.System<InputSystem>().Source = new ScriptedInput().MoveTo(from, 1).DragTo(to, frames).Release();
        Step(frames + 3);
    }

    public void TapButton(string name) => Tap(Array.Find(SkinShop.GetComponentsInChildren<Button>(true), b => b.name == name)?.gameObject
        ?? throw new InvalidOperationException($"no button \"{name}\" in the shop"));

    public static List<ShopItem> Skins(params int[] lockLevels) =>
        [.. lockLevels.Select((level, i) => new ShopItem { lockLevel = level, shopItemState = i == 0 ? ShopItemState.Selected : ShopItemState.Lock })];

    public void Dispose() => _game.Dispose();
}
