using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Game.Content.DebugPanel;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using SDPackage;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>
/// The name-card station hides the shop's HUD behind its panel; whatever becomes of its advert,
/// stepping off the station or the panel's close button brings the HUD back, in the same visit.
/// </summary>
[Collection(ChainShop.Collection)]
public sealed class NameCardStationTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public NameCardStationTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    /// <summary>Paid through the ads layer's shown report; closed unpaid on the test SDK's placeholder; asked of no ads manager at all.</summary>
    public enum Advert { Paid, Declined, Failed }

    [Theory]
    [InlineData(Advert.Paid, false, true)]
    [InlineData(Advert.Declined, true, false)]
    [InlineData(Advert.Declined, false, false)]
    [InlineData(Advert.Failed, true, false)]
    public void The_station_gives_the_shop_back_whatever_the_advert_does(Advert advert, bool stepOff, bool saved)
    {
        // The test SDK's placeholder can be closed without paying.
        if (advert == Advert.Declined) _game.KeepAdsOnTestSdk();
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Unlocks.guide = true;
            _shop.Data.money = 640;
        });
        var scene = SceneManager.GetActiveScene().name;
        var topBar = GameObject.Find("Top Bar")!;
        var progress = GameObject.Find("Order Progress")!;
        var done = _shop.Manager.done!;
        _shop.StandOn("Name Card");
        _shop.Host.StepSeconds(1.5f);
        var panel = GameObject.Find("Name Card Panel")!;
        Assert.False(topBar.activeSelf || progress.activeSelf || done.activeSelf);

        if (advert == Advert.Failed) EngineObject.Destroy(AdsManager.Instance!.gameObject);
        _shop.Host.Step();
        Press(panel, "Save");
        switch (advert)
        {
            case Advert.Paid:
                AdsLogic.SendReward();
                break;
            case Advert.Declined:
                _shop.Host.StepUntil(() => DebugManager.Instance?.FullScreen != null, 120);
                DebugManager.Instance!.FullScreen!.GetComponent<TestFullScreen>()!.close.onClick.Invoke();
                break;
        }
        _shop.Host.Step(3);
        if (stepOff) _shop.StepOff();
        else Press(panel, "Close");
        _shop.Host.Step(3);

        Assert.Equal(scene, SceneManager.GetActiveScene().name);
        Assert.True(topBar.activeSelf && progress.activeSelf && done.activeSelf, "the shop's HUD is not back");
        Assert.False(panel.activeSelf);
        Assert.Equal(saved, _shop.Unlocks.nameCard);
        Assert.Equal(saved, _shop.Manager.cardSave!.activeSelf);
        Assert.Equal(640, _shop.Data.money);
    }

    private static void Press(GameObject panel, string button)
    {
        foreach (var candidate in panel.GetComponentsInChildren<Button>(true))
            if (candidate.name == button)
            {
                candidate.onClick.Invoke();
                return;
            }
        Assert.Fail($"the name-card panel has no \"{button}\" button");
    }
}
