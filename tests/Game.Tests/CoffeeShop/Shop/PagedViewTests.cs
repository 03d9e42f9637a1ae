using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Templates.CoffeeShop.Shop;
using Game.Tests.CoffeeShop.Chain;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.CoffeeShop.Shop;

/// <summary>The name-card panel's pages, dragged with the pointer: a page per drag of more than 10 pixels, none past either end.</summary>
[Collection(ChainShop.Collection)]
public sealed class PagedViewTests : IDisposable
{
    private readonly GameFixture _game = new();
    private readonly ShopVisit _shop;

    public PagedViewTests() => _shop = new ShopVisit(_game);

    public void Dispose() => _game.Dispose();

    // Each drag's run in screen pixels (plus to the right) from where the drag began, which is 10
    // pixels from the press, past the pointer's drag threshold; the page shown after them, from 1.
    [Theory]
    [InlineData(new[] { -11 }, 2)]
    [InlineData(new[] { -10 }, 1)]
    [InlineData(new[] { 60 }, 1)]
    [InlineData(new[] { -60, -60, -60 }, 3)]
    [InlineData(new[] { -60, 11 }, 1)]
    [InlineData(new[] { -60, 10 }, 2)]
    public void Each_drag_turns_at_most_one_page_and_the_dots_follow(int[] drags, int page)
    {
        _shop.Enter(() =>
        {
            _shop.Unlocks.item[0].Unlock = true;
            _shop.Unlocks.guide = true;
        });
        _shop.StandOn("Name Card");
        _shop.Host.StepSeconds(1.5f);
        var pages = GameObject.Find("Name Card Panel")!.GetComponentInChildren<ScollView>()!;
        var content = pages.contentTrans!;
        var start = content.localPosition.X;
        var centre = ((RectTransform)pages.transform).worldRect.center;

        var input = World.Current.System<InputSystem>();
        foreach (var drag in drags)
        {
            var begun = centre + new Vector2(MathF.Sign(drag) * 10f, 0f);
            input.Source = new ScriptedInput().Press(centre).MoveTo(begun, 1).MoveTo(begun + new Vector2(drag, 0f), 3).Release();
            _shop.Host.StepSeconds(0.8f);
        }

        Assert.Equal(page, pages.currenIndex);
        var step = NameCardPages.PageSize.X + NameCardPages.Gap;
        Assert.Equal(-(page - 1) * step, content.localPosition.X - start, 0.5f);
        Assert.Equal(3, pages.pointList.Count);
        for (var i = 0; i < pages.pointList.Count; i++)
            Assert.Equal(i == page - 1 ? Color.white : new Color(0.5f, 0.5f, 0.5f, 1f), pages.pointList[i].GetComponent<Image>()!.color);
    }
}
