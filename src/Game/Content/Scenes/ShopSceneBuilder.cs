/*
 * Builds the shop in one pass: light, main camera and preview stage first, then the canvas with
 * its header, preview picture and tabs, and last the SkinShop component that is handed the
 * finished parts. Stage returns the preview camera, which Tabs needs because a tab button both
 * opens its page row and moves that camera. Tabs returns the content holders in TabRoots order,
 * and Build deals them out to SkinShop by index, together with the slot template and the data.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using static Game.Content.GamePalette;
using Game.Content.Templates.Skins;

namespace Game.Content.Scenes;

/// <summary>
/// The skin shop: the preview of the open tab's skin on top, the tabs for cups, recipes and hands,
/// each a sideways-scrolling row of pages of slots, and the way back to the runner, all above the
/// strip along the bottom edge that the banner advert takes.
/// </summary>
public static class ShopSceneBuilder
{
    public const string SlotTemplateName = "Slot";

    /// <summary>
    /// The tab index ties these names to TabCaptions, to the camera moves in Tabs and to the
    /// content holders that Build reads by index, so a reordered or added tab has to change in all
    /// four places.
    /// </summary>
    private static readonly string[] TabRoots = ["Buck", "Recipe", "Hand"];
    private static readonly string[] TabCaptions = ["CUPS", "RECIPES", "HANDS"];

    public static void Build(Scene scene)
    {
        NativeAds.NativeAdsPlacement.Place();
        RenderSettings.ambientLight = new Color(0.5f, 0.47f, 0.45f);
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;
        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.AddComponent<Camera>().backgroundColor = Cream;
        var previewCamera = Stage();

        var root = Ui.Canvas("Shop");
        Header(root);
        Preview(root);
        var contents = Tabs(root, previewCamera);

        var shop = root.gameObject.AddComponent<SkinShop>();
        shop.contentBuck = contents[0];
        shop.contentRecipe = contents[1];
        shop.contentHand = contents[2];
        shop.slotPrefab = World.Current.Templates.Build(SlotTemplate);
        shop.shopData = DataAssets.Shop;
        shop.generalGameData = DataAssets.General;
        shop.buckData = DataAssets.Buck;

        var switcher = root.gameObject.AddComponent<SceneManagement>();
        Ui.BigButton(root, "Play", "PLAY", new Vector2(260, 1550), new Vector2(560, 140), Green, 72)
            .onClick.AddListener(() => switcher.LoadTargetScene(0));
    }

    /// <summary>
    /// The skin preview stage, moved to the shop's three camera places; returns its camera. Built
    /// first, so its camera is live when the preview picture asks for it.
    /// </summary>
    private static BuckShowCamera Stage()
    {
        var stage = EngineObject.Instantiate(Resources.Load<GameObject>(SkinTemplates.PreviewStage)!).transform;
        Move(stage.Find("Cup spot")!, PreviewStageTemplate.CupView, BuckShowCamera.BuckView);
        Move(stage.Find("Recipe spot")!, PreviewStageTemplate.RecipeView, BuckShowCamera.RecipeView);
        Move(stage.Find("Hand spot")!, PreviewStageTemplate.HandView, BuckShowCamera.HandView);
        // The camera is found by the name constant that GiveTexture exposes, and it starts at the
        // cup view to agree with Tabs, which opens tab 0.
        var camera = stage.Find(GiveTexture.CameraName)!.gameObject.AddComponent<BuckShowCamera>();
        camera.MoveToBuck();
        return camera;
    }

    /// <summary>
    /// Keeps the spot's offset from its camera place: a spot 2 units in front of from ends up 2
    /// units in front of to, so the framing survives the move.
    /// </summary>
    private static void Move(Transform spot, Vector3 from, Vector3 to) => spot.position = to + (spot.position - from);

    private static void Header(RectTransform root)
    {
        var bar = Ui.Box(root, "Header", Vector2.Zero, new Vector2(1080, 150), Orange, 0);
        Ui.Caption(bar, "Title", "SKIN SHOP", 76, Color.white);
    }

    private static void Preview(RectTransform root)
    {
        var card = Ui.Box(root, "Preview Card", new Vector2(300, 180), new Vector2(480, 480), Card, 48, shadow: true);
        var picture = Ui.Place(card, "Picture", new Vector2(25, 25), new Vector2(430, 430));
        var image = picture.gameObject.AddComponent<RawImage>();
        picture.gameObject.AddComponent<GiveTexture>().rawImage = image;
    }

    /// <summary>The tab buttons and the slots card with one scrolling row of pages per tab; returns the three content holders.</summary>
    private static Transform[] Tabs(RectTransform root, BuckShowCamera previewCamera)
    {
        var card = Ui.Box(root, "Slots Card", new Vector2(40, 830), new Vector2(1000, 690), Card, 48, shadow: true);
        var tabs = root.gameObject.AddComponent<ShopTabs>();
        // Sized before the loop because TabButton writes its out results straight into the buttons
        // and captions arrays.
        tabs.tabs = new GameObject[TabRoots.Length];
        tabs.buttons = new Image[TabRoots.Length];
        tabs.captions = new Text[TabRoots.Length];
        (tabs.openFace, tabs.closedFace, tabs.openInk, tabs.closedInk) = (Orange, Card, Color.white, Ink);
        Action[] moves = [previewCamera.MoveToBuck, previewCamera.MoveToRecipe, previewCamera.MoveToHand];
        var contents = new Transform[TabRoots.Length];
        for (var i = 0; i < TabRoots.Length; i++)
        {
            // The click handler needs its own copy: a for loop has one i for all its passes, so
            // handlers capturing i would read 3 after the loop and index past the end of moves.
            var tab = i;
            // Buttons 320 wide on a step of 340 start at 40, 380 and 720; the last ends at 1040,
            // the right edge of the card, and their bottom at 800 leaves 30 above it.
            var button = TabButton(root, TabCaptions[i], new Vector2(40 + i * 340, 690), out tabs.buttons[i], out tabs.captions[i]);
            button.onClick.AddListener(() =>
            {
                tabs.Open(tab);
                moves[tab]();
            });
            var tabRoot = Ui.Fill(card, TabRoots[i]);
            tabs.tabs[i] = tabRoot.gameObject;
            contents[i] = PageRow(tabRoot);
        }
        tabs.Open(0);
        return contents;
    }

    /// <summary>
    /// Returns the button without a click handler, and hands out its face and label so that
    /// ShopTabs can hold them beside its open and closed colours.
    /// </summary>
    private static Button TabButton(RectTransform root, string caption, Vector2 topLeft, out Image face, out Text label)
    {
        var holder = Ui.Box(root, caption, topLeft, new Vector2(320, 110), Card, 40, shadow: true, raycast: true);
        face = holder.GetComponent<Image>()!;
        label = Ui.Caption(holder, "Label", caption, 48, Ink);
        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>
    /// Scroll View, Viewport, Content: with the page and the slot under it, the tab's root lies
    /// five levels above each slot. Each page is centred in a stride as wide as the card.
    /// </summary>
    private static RectTransform PageRow(RectTransform tabRoot)
    {
        // The page arithmetic rests on this width of 1000: a padding of 133 on both sides leaves
        // 734 for a page, and the spacing of 266 is twice the padding, so the next page starts 734
        // + 266 = 1000 further on. Change one of these numbers and the others have to follow, or
        // pages drift off centre as the row scrolls.
        var view = Ui.Place(tabRoot, "Scroll View", new Vector2(0, 20), new Vector2(1000, 600));
        var viewport = Ui.Viewport(view);
        var content = Ui.ScrollContent(viewport, vertical: false);
        var row = content.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.padding = new RectOffset(133, 133, 20, 0);
        row.spacing = 266;
        // Stops the layout from widening pages to use up spare width, which would break the
        // stride.
        row.childForceExpandWidth = false;
        // The content takes the width its pages ask for, so the scroll range grows with the page
        // count; two pages give 133 + 734 + 266 + 734 + 133 = 2000.
        content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.vertical = false;
        view.gameObject.AddComponent<ShopPageSnap>().scroll = scroll;
        PageDots(tabRoot, scroll, content);
        return content;
    }

    private static void PageDots(RectTransform tabRoot, ScrollRect scroll, Transform content)
    {
        var holder = Ui.Place(tabRoot, "Page Dots", new Vector2(0, 630), new Vector2(1000, 40));
        var row = holder.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 18;
        row.childAlignment = TextAnchor.MiddleCenter;
        // Dots keep their own size and stay grouped in the middle, rather than being resized or
        // spread across the holder.
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var dots = holder.gameObject.AddComponent<ShopPageDots>();
        dots.scroll = scroll;
        dots.content = content;
        (dots.current, dots.other) = (Orange, Track);
    }

    /// <summary>A slot: its own image is the state's background; then the skin's picture, the label and the lock marker.</summary>
    private static GameObject SlotTemplate()
    {
        var slot = GameObject.Create<RectTransform>(SlotTemplateName);
        var rect = (RectTransform)slot.transform;
        rect.sizeDelta = new Vector2(218, 256);
        var background = Ui.Paint(rect, Color.white, 36, raycast: true);
        slot.AddComponent<SlotStyle>().backgrounds = [Locked, Orange, Blue, Green];
        slot.AddComponent<Button>().targetGraphic = background;

        var picture = Ui.Place(rect, "Picture", new Vector2(29, 18), new Vector2(160, 160));
        // Starts fully transparent, so a slot without a picture shows its background and not a
        // coloured square.
        var image = Ui.Paint(picture, Color.clear, 0);
        image.preserveAspect = true;
        picture.gameObject.AddComponent<SlotPicture>().picture = image;
        Ui.Label(rect, "Label", "", new Vector2(0, 182), new Vector2(218, 60), 40, Color.white);
        LockMarker(rect);
        return slot;
    }

    private static void LockMarker(RectTransform slot)
    {
        var marker = Ui.Place(slot, "Lock", new Vector2(152, 14), new Vector2(50, 58));
        var metal = Color.FromBytes(112, 84, 66);
        // Later boxes cover earlier ones, and the lock depends on that order: the hole, in the
        // Locked background colour, turns the shackle into an arch 8 thick at its sides, and the
        // body, starting at 24, hides the lower ends of both, which reach down to 36.
        Ui.Box(marker, "Shackle", new Vector2(9, 0), new Vector2(32, 36), metal, 16);
        Ui.Box(marker, "Hole", new Vector2(17, 8), new Vector2(16, 28), Locked, 8);
        Ui.Box(marker, "Body", new Vector2(0, 24), new Vector2(50, 34), metal, 9);
        Ui.Box(marker, "Keyhole", new Vector2(21, 34), new Vector2(8, 14), Locked, 4);
    }
}
