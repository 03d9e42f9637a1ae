/*
 * Plays the skin shop in the running game through ShopFixture. The callback given to the fixture
 * edits the data assets once the runner is up and before the shop scene loads, because the shop
 * builds its pages and settles the slot states from them as it opens. The tests then tap or drag
 * and compare the data assets with what the slots show, and one test also reads the save file.
 * Unlocking by advert, choosing an owned skin and saving are separate steps, and the tests check
 * that none of them does the work of another.
 */
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Game.Content;
using SDPackage;

namespace Game.Tests.Shop;

/// <summary>The skin shop in a running game: its pages, the states of its slots, the rewarded unlock, and what reaches the save file.</summary>
public sealed class SkinShopTests
{
    [Fact]
    public void Seven_cups_make_two_pages_and_an_empty_list_makes_none()
    {
        using var shop = new ShopFixture(s =>
        {
            // The arguments are lock levels, one per skin. Seven skins at six to a page fill the
            // first page and leave one slot on the second.
            s.Shop.buckItemList = ShopFixture.Skins(0, 1, 2, 3, 4, 5, 6);
            s.Shop.handItemList = [];
        });

        var cups = shop.Content(SkinKind.Buck);
        Assert.Equal(2, cups.childCount);
        Assert.Equal(("Page 1", 6), (cups.GetChild(0).name, cups.GetChild(0).childCount));
        Assert.Equal(("Page 2", 1), (cups.GetChild(1).name, cups.GetChild(1).childCount));
        Assert.Equal(0, shop.Content(SkinKind.Hand).childCount);
    }

    /// <summary>
    /// The skin's lock level is 5, and reaching it is enough: level 4 leaves it locked, level 5
    /// offers it for a video. Skins() creates it as Lock, so the change to Video is made by the
    /// shop as it opens.
    /// </summary>
    [Theory]
    [InlineData(4, ShopItemState.Lock, "LEVEL5", true)]
    [InlineData(5, ShopItemState.Video, "VIDEO", false)]
    public void A_skin_opens_for_a_video_when_the_shop_opens_at_its_level(int levelNum, ShopItemState expected, string label, bool lockShown)
    {
        using var shop = new ShopFixture(s =>
        {
            s.Data.levelNum = levelNum;
            s.Shop.handItemList = ShopFixture.Skins(0, 5);
        });

        var slot = shop.Slot(SkinKind.Hand, 1);
        Assert.Equal(expected, shop.Shop.handItemList[1].shopItemState);
        Assert.Equal(label, shop.Label(slot));
        // Child 2 of a slot is the lock marker; child 1 is the text that Label() reads.
        Assert.Equal(lockShown, slot.transform.GetChild(2).gameObject.activeSelf);
        Assert.Equal("Selected", shop.Label(shop.Slot(SkinKind.Hand, 0)));
    }

    [Fact]
    public void A_video_skin_is_owned_once_the_advert_shows_and_the_reward_pays_only_once()
    {
        using var shop = new ShopFixture(s =>
        {
            // Level 2 equals the skin's lock level, so the slot is already in the Video state and
            // a tap on it asks for an advert.
            s.Data.levelNum = 2;
            s.Shop.buckItemList = ShopFixture.Skins(0, 2);
        });
        var item = shop.Shop.buckItemList[1];
        var slot = shop.Slot(SkinKind.Buck, 1);

        shop.Tap(slot);
        // Gives the advert time to come up, since shop.Advert throws while none is on screen. The
        // tap by itself must not change the skin's state.
        shop.Step(30);
        var advert = shop.Advert;
        Assert.Equal(nameof(AdsRewardType.Unlock_Skin), AdsLogic.GetRewardType());
        Assert.Equal(ShopItemState.Video, item.shopItemState);

        // The reward makes the skin owned but does not put it on: its state becomes Use and
        // curBuckIndex stays 0. Choosing it takes the second tap on the slot.
        shop.Tap(advert.reward.gameObject);
        Assert.Equal((ShopItemState.Use, "USE"), (item.shopItemState, shop.Label(slot)));
        Assert.Equal(0, shop.Buck.curBuckIndex);
        shop.Tap(advert.close.gameObject);

        shop.Tap(slot);
        Assert.Equal((ShopItemState.Selected, "Selected"), (item.shopItemState, shop.Label(slot)));
        Assert.Equal(1, shop.Buck.curBuckIndex);
        // A late second report of the same advert must not hand the skin over again, undoing the choice.
        AdsLogic.SendReward();
        shop.Step(2);
        Assert.Equal(ShopItemState.Selected, item.shopItemState);
    }

    [Fact]
    public void Choosing_an_owned_recipe_selects_it_alone_and_raises_only_the_recipe_event()
    {
        using var shop = new ShopFixture(s =>
        {
            s.Data.levelNum = 9;
            // At level 9 the second skin turns from Lock to Video when the shop opens. The third
            // is set to Use by hand, so that a tap can choose it without an advert.
            s.Shop.recipesItemList = ShopFixture.Skins(0, 3, 7);
            s.Shop.recipesItemList[2].shopItemState = ShopItemState.Use;
        });
        var raised = new List<string>();
        // Subscribed after the shop has opened, so the list holds only what the taps below raise.
        // Comparing the whole list also catches a recipe event raised twice.
        EventHandle.updateBuckSkin += () => raised.Add("cup");
        EventHandle.updateRecipes += () => raised.Add("recipe");
        EventHandle.updateHand += () => raised.Add("hand");
        var recipes = shop.Shop.recipesItemList;

        // Tap() refuses a target that is not active on screen, so the recipe tab is opened before
        // one of its slots is tapped.
        shop.TapButton("RECIPES");
        Assert.Equal(new Vector3(50f, 0f, 203f), EngineObject.FindObjectOfType<BuckShowCamera>()!.transform.position);
        shop.Tap(shop.Slot(SkinKind.Recipe, 2));

        Assert.Equal([ShopItemState.Use, ShopItemState.Video, ShopItemState.Selected], recipes.Select(r => r.shopItemState));
        Assert.Equal(["USE", "VIDEO", "Selected"], Enumerable.Range(0, 3).Select(i => shop.Label(shop.Slot(SkinKind.Recipe, i))));
        Assert.Equal(2, shop.Buck.curRecipeIndex);
        Assert.Equal(["recipe"], raised);

        // Tapping the skin already in use changes nothing and asks for no advert.
        shop.Tap(shop.Slot(SkinKind.Recipe, 2));
        Assert.Equal(ShopItemState.Selected, recipes[2].shopItemState);
        Assert.Equal(nameof(AdsRewardType.Null), AdsLogic.GetRewardType());
    }

    [Fact]
    public void A_locked_skin_ignores_clicks()
    {
        using var shop = new ShopFixture(s => s.Shop.buckItemList = ShopFixture.Skins(0, 5));

        shop.Tap(shop.Slot(SkinKind.Buck, 1));

        Assert.Equal(ShopItemState.Lock, shop.Shop.buckItemList[1].shopItemState);
        Assert.Equal(nameof(AdsRewardType.Null), AdsLogic.GetRewardType());
        Assert.Equal(0, shop.Buck.curBuckIndex);
    }

    [Fact]
    public void A_skin_chosen_and_left_by_the_play_button_reaches_the_file_only_with_the_next_snapshot()
    {
        using var shop = new ShopFixture(s =>
        {
            s.Shop.buckItemList = ShopFixture.Skins(0, 0);
            s.Shop.buckItemList[1].shopItemState = ShopItemState.Use;
            // Takes the snapshot before the shop opens, with skin 0 Selected and skin 1 owned.
            // This is the state the file must still show after the player leaves.
            s.Saves.saveData();
        });

        shop.Tap(shop.Slot(SkinKind.Buck, 1));
        shop.TapButton("Play");
        shop.StepUntil(() => shop.ActiveScene == GameContent.RunnerScene);

        var written = shop.Saves.LoadGame()!;
        // The live index is already 1, but the file still holds the earlier snapshot: index 0 and
        // the old pair of states. Index and states have to come from the same moment, or the file
        // would name one skin and mark another as Selected.
        Assert.Equal(0, written.curBuckIndex);
        Assert.Equal([(int)ShopItemState.Selected, (int)ShopItemState.Use], written.buckItemState!);
        Assert.Equal(1, shop.Buck.curBuckIndex);

        shop.Saves.saveData();
        written = shop.Saves.LoadGame()!;
        Assert.Equal(1, written.curBuckIndex);
        Assert.Equal([(int)ShopItemState.Use, (int)ShopItemState.Selected], written.buckItemState!);
    }
}

/// <summary>Paging through a tab by dragging its row of pages.</summary>
public sealed class ShopPagingTests
{
    [Fact]
    public void A_flick_turns_to_the_next_page_and_a_short_slow_drag_falls_back()
    {
        using var shop = new ShopFixture(s => s.Shop.buckItemList = ShopFixture.Skins(0, 1, 2, 3, 4, 5, 6));
        // Climbs two levels from the pages to the object carrying the ScrollRect; the page dots
        // are its sibling. Moving any of these in the hierarchy breaks the lookup.
        var row = shop.Content(SkinKind.Buck).parent!.parent!;
        var scroll = row.GetComponent<Engine.UI.ScrollRect>()!;
        var view = ((Engine.UI.RectTransform)row).worldRect;
        var dots = row.parent!.Find("Page Dots")!.GetComponent<ShopPageDots>()!;

        // Both drags cover a fifth of the view, so only speed tells them apart. Three frames make
        // a flick, which turns to page two, at normalized position 1.
        shop.Drag(view.center, view.center - new Vector2(view.width * 0.2f, 0), frames: 3);
        shop.Step(120);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
        Assert.Equal(dots.current, dots.transform.GetChild(1).GetComponent<Engine.UI.Image>()!.color);

        // The same distance back over 60 frames is too slow to turn the page, so the row returns
        // to 1; a page turn would have ended at 0.
        shop.Drag(view.center, view.center + new Vector2(view.width * 0.2f, 0), frames: 60);
        shop.Step(120);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 3);
    }
}
