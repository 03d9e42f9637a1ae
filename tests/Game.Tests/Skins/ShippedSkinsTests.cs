using Engine.Core;
using Engine.Resources;
using Game.Content.Assets;
using Game.Tests.Support;

namespace Game.Tests.Skins;

/// <summary>The skins shipped in the content folder: the shop's lists and the display's lists agree, and every entry resolves.</summary>
public sealed class ShippedSkinsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public ShippedSkinsTests() => SkinScene.Start(_game, _ => { });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_shop_entry_has_a_material_or_models_that_resolve_and_the_first_of_each_list_is_in_use()
    {
        var shop = DataAssets.Shop;
        var buck = DataAssets.Buck;
        // The save file restores a chosen index only below both lengths, so they must match.
        Assert.Equal(shop.buckItemList.Count, buck.materials.Count);
        Assert.Equal([shop.recipesItemList.Count, shop.recipesItemList.Count], new[] { buck.recipeLv2.Count, buck.recipeLv3.Count });
        Assert.Equal(shop.handItemList.Count, buck.hand.Count);
        Assert.True((buck.materials.Count, buck.recipeLv2.Count, buck.hand.Count) is ( >= 7, >= 3, >= 3));

        Assert.All(buck.materials, path => Assert.NotNull(SkinMaterials.Current.Find(path)));
        Assert.All(buck.recipeLv2.Concat(buck.recipeLv3).Concat(buck.hand), path => Assert.NotNull(Resources.Load<GameObject>(path)));
        foreach (var list in new[] { shop.buckItemList, shop.recipesItemList, shop.handItemList })
        {
            Assert.Equal((ShopItemState.Selected, 0), (list[0].shopItemState, list[0].lockLevel));
            Assert.All(list.Skip(1), item => Assert.Equal(ShopItemState.Lock, item.shopItemState));
            Assert.Equal(list.Select(i => i.lockLevel).Order(), list.Select(i => i.lockLevel));
        }
    }
}
