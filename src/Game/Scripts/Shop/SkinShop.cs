/*
 * Builds each skin list into pages of clickable slots and moves its items through their states. At
 * start each list is first unlocked and then turned into slots, and the skin events are raised
 * once all three are done. After that a click enters at OnSlotClick, which either selects an owned
 * item, redraws its tab and stores the chosen index, or asks for an advert whose reward makes the
 * item owned. Slots keep no state of their own: they are redrawn from the ShopItem objects that
 * the lists and click handlers share.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

/// <summary>
/// The skin shop: the cup skins, recipes and hands as pages of slots, one tab each. A slot shows
/// its skin's state; clicking an owned skin selects it (and the preview follows through the skin
/// events), clicking a reachable one offers it for a rewarded advert. The shop only changes the
/// data assets: the save file learns of it with the next snapshot.
/// </summary>
public sealed class SkinShop : Behaviour
{
    /// <summary>A slot lies five levels below its tab's root, whose name says which choice it sets.</summary>
    private const int TabRootLevels = 5;

    public Transform contentBuck = null!;
    public GameObject slotPrefab = null!;
    public Transform contentRecipe = null!;
    public Transform contentHand = null!;
    public ShopData shopData = null!;
    public GeneralGameData generalGameData = null!;
    public BuckData buckData = null!;
    public int slotsPerPage = 6;
    public int rows = 2;
    public int columns = 3;
    public ShopItem? preSelectedItem;
    public GameObject? preSelectedSlot;

    protected override void Start()
    {
        // Unlocking comes before building, since a slot takes its look from its item's state as it
        // is made; the other way round, a newly reached skin would still be drawn as locked.
        UpdateItemLockedToVideo(shopData.buckItemList);
        GenerateSlots(contentBuck, shopData.buckItemList);
        UpdateItemLockedToVideo(shopData.recipesItemList);
        GenerateSlots(contentRecipe, shopData.recipesItemList);
        UpdateItemLockedToVideo(shopData.handItemList);
        GenerateSlots(contentHand, shopData.handItemList);
        EventHandle.CallUpdateBuckSkinEvent();
        EventHandle.CallUpdateHandEvent();
        EventHandle.CallUpdateRecipesEvent();
    }

    public void UpdateItemLockedToVideo(List<ShopItem> list)
    {
        // Only locked items move on, so owned and selected ones keep their state. The bound is
        // inclusive: lockLevel 5 turns to Video at levelNum 5.
        foreach (var item in list)
            if (item.shopItemState == ShopItemState.Lock && item.lockLevel <= generalGameData.levelNum)
                item.shopItemState = ShopItemState.Video;
    }

    public void GenerateSlots(Transform content, List<ShopItem> list)
    {
        // A setting of 0 would otherwise divide by zero below.
        var perPage = Math.Max(1, slotsPerPage);
        // Rounds up: 7 items at 6 per page give (7 + 5) / 6 = 2 pages, the second holding only
        // index 6. An empty list gives no page.
        var pages = (list.Count + perPage - 1) / perPage;
        for (var p = 1; p <= pages; p++)
        {
            var page = ShopPage.Create(p, content, columns);
            var end = Math.Min(p * perPage, list.Count);
            for (var i = (p - 1) * perPage; i < end; i++)
            {
                var slot = Instantiate(slotPrefab, page);
                var item = list[i];
                // The click handler needs its own copy: a for loop's variable is shared by its
                // closures, so i would read as its value after the loop.
                var index = i;
                slot.GetComponent<Button>()!.onClick.AddListener(() => OnSlotClick(slot, item, list, index, content));
                // Draw goes before UpdateSlotState because it creates the shapes that Show then
                // hides or tints.
                slot.transform.GetChild(0).GetComponent<SlotPicture>()?.Draw(SkinArt.Of(buckData, KindOf(list), i));
                UpdateSlotState(slot, item);
                Debug.Log(i);
            }
        }
    }

    /// <summary>
    /// Relies on the prefab's child order: 0 is the picture, 1 the label, 2 an object shown only
    /// while the skin is outlined as locked.
    /// </summary>
    public void UpdateSlotState(GameObject slot, ShopItem item)
    {
        var look = SlotLook.For(item);
        var slotTransform = slot.transform;
        var background = slot.GetComponent<Image>();
        if (background != null) slot.GetComponent<SlotStyle>()?.Paint(background, shopData.backgrounds, look.Background);
        slotTransform.GetChild(0).GetComponent<SlotPicture>()?.Show(look.Outlined ? item.outline : item.buckSprite, look.Outlined);
        var label = slotTransform.GetChild(1).GetComponent<Text>();
        if (label != null) label.text = look.Label(item);
        slotTransform.GetChild(2).gameObject.SetActive(look.Outlined);
        if (item.shopItemState != ShopItemState.Selected) return;
        preSelectedItem = item;
        preSelectedSlot = slot;
    }

    public void OnSlotClick(GameObject slot, ShopItem item, List<ShopItem> list, int index, Transform content)
    {
        Debug.Log(index);
        // Locked and selected items have no case, so clicking them changes nothing.
        switch (item.shopItemState)
        {
            case ShopItemState.Use:
                UseItem(slot, item, list, content);
                UpdateSkin(slot, index);
                break;
            case ShopItemState.Video:
                WatchVideo(slot, item);
                break;
        }
    }

    /// <summary>
    /// The reward may come after the shop was left; the item still becomes owned, as the data asset
    /// outlives the scene, but there is no slot left to redraw.
    /// </summary>
    public void WatchVideo(GameObject slot, ShopItem item)
    {
        var ads = AdsManager.Instance;
        if (ads == null)
        {
            Debug.LogWarning("skin shop: no ads manager is running (the shop was opened without the boot scene); the skin stays VIDEO");
            return;
        }
        ads.ShowReward(AdsRewardType.Unlock_Skin, () =>
        {
            // The reward makes the skin owned, not worn; selecting it takes another click.
            item.shopItemState = ShopItemState.Use;
            if (slot.IsAlive() && this.IsAlive()) UpdateSlotState(slot, item);
        }, false);
    }

    public void UseItem(GameObject slot, ShopItem item, List<ShopItem> list, Transform content)
    {
        // Clearing the old selection first leaves one selected item in the list, and the whole tab
        // is redrawn because the old item's slot changes too.
        foreach (var other in list)
            if (other.shopItemState == ShopItemState.Selected) other.shopItemState = ShopItemState.Use;
        item.shopItemState = ShopItemState.Selected;
        UpdateAllSlots(list, content);
    }

    /// <summary>
    /// The index is the item's place in its shop list and is stored as it is for looking up
    /// BuckData's lists, so both must keep the same order.
    /// </summary>
    public void UpdateSkin(GameObject slot, int index)
    {
        var root = slot.transform;
        for (var i = 0; i < TabRootLevels && root != null; i++) root = root.parent;
        switch (root?.name)
        {
            case "Buck":
                buckData.curBuckIndex = index;
                Debug.Log(index);
                EventHandle.CallUpdateBuckSkinEvent();
                break;
            case "Recipe":
                buckData.curRecipeIndex = index;
                EventHandle.CallUpdateRecipesEvent();
                break;
            case "Hand":
                buckData.curHandIndex = index;
                EventHandle.CallUpdateHandEvent();
                break;
        }
    }

    public void UpdateAllSlots(List<ShopItem> list, Transform content)
    {
        // Counts on across pages, so slots match their items only while pages and slots stay in
        // the order GenerateSlots made them.
        var k = 0;
        for (var p = 0; p < content.childCount; p++)
        {
            var page = content.GetChild(p);
            for (var s = 0; s < page.childCount && k < list.Count; s++, k++)
                UpdateSlotState(page.GetChild(s).gameObject, list[k]);
        }
    }

    /// <summary>
    /// Compares by reference, not content; a list that is neither recipes nor hands counts as cups.
    /// </summary>
    private SkinKind KindOf(List<ShopItem> list) =>
        ReferenceEquals(list, shopData.recipesItemList) ? SkinKind.Recipe
        : ReferenceEquals(list, shopData.handItemList) ? SkinKind.Hand
        : SkinKind.Buck;
}
