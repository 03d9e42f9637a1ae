using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Game.Content;
using Game.Content.Assets;
using Game.Content.Scenes;
using Game.Tests.Support;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>
/// The whole game booted to the runner on the headless host, then the coffee shop built by its real
/// builder, after the test has shaped the shared data as an earlier visit would have left it.
/// </summary>
internal sealed class ShopVisit(GameFixture game)
{
    private const int ShopIndex = 50;
    private const string ShopName = "Coffee Shop Under Test";

    public HeadlessHost Host => game.Host;
    public OutGameSceneManager Manager => OutGameSceneManager.instance!;
    public GeneralGameData Data => DataAssets.General;
    public ItemUnlockInfo Unlocks => DataAssets.UnlockInfo;
    public GameObject Avatar => GameObject.Find("Avatar")!;

    public void Enter(Action? shape = null)
    {
        game.Start(world =>
        {
            GameContent.Install(world);
            world.SceneCatalog.Add(ShopIndex, ShopName, CoffeeShopSceneBuilder.Build);
        });
        Host.StepUntil(() => SceneManager.GetActiveScene().name == GameContent.RunnerScene, 600); // the boot scene waits 5 s
        shape?.Invoke();
        SceneManager.LoadScene(ShopIndex);
        Host.StepUntil(() => SceneManager.GetActiveScene().name == ShopName, 30);
        Host.Step(2);
    }

    /// <summary>Stands the avatar on a station's pad; the next physics step sees it there.</summary>
    public void StandOn(string station)
    {
        var pad = GameObject.Find(station)!;
        Avatar.transform.position = pad.transform.position with { Y = PlayerMovement.WalkHeight };
    }

    public void StepOff() => Avatar.transform.position = new Vector3(0f, PlayerMovement.WalkHeight, -30f);

    /// <summary>The upgrade panel an upgrade station opens; panels start hidden.</summary>
    public T Panel<T>() where T : UpgradePanel
    {
        foreach (var station in Manager.characterUpgrade!.GetComponentsInChildren<UpgradeTirgger>())
            if (station.upgradeUi?.GetComponent<T>() is { } panel) return panel;
        throw new InvalidOperationException($"no station opens a {typeof(T).Name}");
    }
}
