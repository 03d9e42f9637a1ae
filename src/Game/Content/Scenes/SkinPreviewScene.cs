/*
 * Sets up light and camera, then Ground and Stacks lay out a fixed display of cups, and
 * PreviewCard adds the canvas with the live preview. Stacks gives the hand and each cup a BuckData
 * of its own, made by Choice, while the card's SkinPreviewCycle steps the indices of the shared
 * DataAssets.Buck, so the display keeps its choices as the preview moves on. The stage is
 * instantiated before PreviewCard, which needs the camera inside it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using Game.Content.Templates.Runner;
using Game.Content.Templates.Skins;
using static Game.Content.GamePalette;

namespace Game.Content.Scenes;

/// <summary>
/// A developer scene for the skins: the hand pushing a stack of cups in every cup skin, beside two
/// rows of cups carrying each recipe at drink levels 2 and 3, and the preview picture that the win
/// panel and the shop show, stepping through the cup skins, recipes and hands every two seconds.
/// </summary>
public static class SkinPreviewScene
{
    public const int BuildIndex = 105;
    public const string Name = "skin-preview";

    /// <summary>
    /// Distance between cups in the middle stack; the recipe rows use twice this.
    /// </summary>
    private const float CupSpacing = 1.3f;
    /// <summary>
    /// Puts the side lanes at x = -2.6 and 2.6; with lanes 2 wide, a strip of floor 0.6 wide stays
    /// visible between them.
    /// </summary>
    private const float LaneOffset = 2.6f;

    private static readonly Color Floor = Color.FromBytes(226, 206, 182);
    private static readonly Color Lane = Color.FromBytes(238, 224, 204);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.47f, 0.45f);
        RenderSettings.fogColor = Cream;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(3.4f, 10.5f, -6.5f);
        eye.transform.LookAt(new Vector3(0f, -1.8f, 1.8f));
        eye.AddComponent<Camera>().backgroundColor = Cream;

        Ground();
        Stacks(DataAssets.Buck);
        var stage = EngineObject.Instantiate(Resources.Load<GameObject>(SkinTemplates.PreviewStage)!);
        PreviewCard(stage.transform.Find(GiveTexture.CameraName)!.GetComponent<Camera>()!);
    }

    private static void Ground()
    {
        Parts.Shape("Floor", null, ProceduralMesh.Plane(30f, 40f), new Material(Floor, "Floor"), new Vector3(0f, 0f, 8f));
        // Each lane is a slab 0.02 thick centred at 0.01, so it rests on the floor with its top at
        // 0.02 and the two surfaces don't coincide and flicker.
        for (var lane = -1; lane <= 1; lane++)
            Parts.Shape($"Lane {lane + 2}", null, ProceduralMesh.Box(new Vector3(2f, 0.02f, 14f)), new Material(Lane, $"Lane {lane + 2}"), new Vector3(lane * LaneOffset, 0.01f, 4.5f));
    }

    /// <summary>Each cup wears its own copy of the choice, so one scene shows many skins at once.</summary>
    private static void Stacks(BuckData shared)
    {
        var hand = new GameObject("Hand");
        // The hand wears entry 2 of the hand list, so that list needs at least three entries.
        SkinRigs.DressHand(hand).buckData = Choice(shared, cup: 0, recipe: 0, hand: 2);
        // One cup per cup skin, all at level 0, lined up in front of the hand at z = 1.1, 2.4, 3.7
        // and so on.
        for (var i = 0; i < shared.materials.Count; i++)
            Cup(Choice(shared, cup: i, recipe: 0, hand: 0), level: 0, new Vector3(0f, 0f, 1.1f + i * CupSpacing));
        // Each recipe stands twice at the same z, level 1 in the lane at negative x and level 2 in
        // the one at positive x; rows are 2 * 1.3 = 2.6 apart, at 1.6, 4.2, 6.8. Levels count from
        // 0, so 1 and 2 are drink levels 2 and 3.
        for (var r = 0; r < shared.recipeLv2.Count; r++)
        {
            Cup(Choice(shared, cup: 0, recipe: r, hand: 0), level: 1, new Vector3(-LaneOffset, 0f, 1.6f + r * 2f * CupSpacing));
            Cup(Choice(shared, cup: 0, recipe: r, hand: 0), level: 2, new Vector3(LaneOffset, 0f, 1.6f + r * 2f * CupSpacing));
        }
    }

    /// <summary>
    /// Makes a new object with its own indices but the same lists, so a change to the contents of a
    /// shared list would still reach the copies.
    /// </summary>
    private static BuckData Choice(BuckData shared, int cup, int recipe, int hand) => new()
    {
        curBuckIndex = cup,
        materials = shared.materials,
        curRecipeIndex = recipe,
        recipeLv2 = shared.recipeLv2,
        recipeLv3 = shared.recipeLv3,
        curHandIndex = hand,
        hand = shared.hand,
    };

    /// <summary>A runner cup of coffee standing at one drink level, its lid on the model it shows.</summary>
    private static void Cup(BuckData choice, int level, Vector3 at)
    {
        var cup = EngineObject.Instantiate(Resources.Load<GameObject>(RunnerTemplates.Cup)!);
        cup.transform.position = at;
        var drink = cup.GetComponent<Drink>()!;
        drink.drinkLevel = level;
        // Leaves just the model of this level active; level has to be a valid index into type,
        // since type[level] is read again below.
        for (var i = 0; i < drink.type.Count; i++) drink.type[i].SetActive(i == level);
        if (level > 0) drink.liquid[0].SetActive(true);
        var skin = cup.GetComponent<DrinkSkin>()!;
        skin.buckData = choice;
        skin.type = drink.type[level];
    }

    private static void PreviewCard(Camera previewCamera)
    {
        var root = Ui.Canvas("Canvas");

        var header = Ui.Box(root, "Header", Vector2.Zero, new Vector2(1080, 150), Orange, 0);
        Ui.Label(header, "Title", "Skins", new Vector2(50, 0), new Vector2(400, 150), 68, Color.white, TextAnchor.MiddleLeft);
        var shared = DataAssets.Buck;
        Ui.Label(header, "Counts", $"{shared.materials.Count} cups · {shared.recipeLv2.Count} recipes · {shared.hand.Count} hands", new Vector2(430, 0), new Vector2(600, 150), 38, Color.white, TextAnchor.MiddleRight);

        // Drawn before the card and 8 lower, so only a strip of it shows along the card's bottom
        // edge.
        Ui.Box(root, "Card Shadow", new Vector2(40, 1238), new Vector2(1000, 640), Shadow, 40);
        var card = Ui.Box(root, "Preview Card", new Vector2(40, 1230), new Vector2(1000, 640), Card, 40);
        Ui.Box(card, "Frame", new Vector2(30, 30), new Vector2(580, 580), Track, 30);
        var picture = RectTransform.CreateAtTopLeft(card, "Picture", new Vector2(40, 40), new Vector2(560, 560));
        var image = picture.gameObject.AddComponent<RawImage>();
        picture.gameObject.AddComponent<GiveTexture>().rawImage = image;

        Ui.Label(card, "Caption", "Preview", new Vector2(650, 150), new Vector2(330, 60), 40, Ink.WithAlpha(0.6f), TextAnchor.MiddleLeft);
        // Kind and Skin start empty; the cycle fills them from its Start.
        var kind = Ui.Label(card, "Kind", "", new Vector2(650, 220), new Vector2(330, 80), 54, Ink, TextAnchor.MiddleLeft);
        var skinName = Ui.Label(card, "Skin", "", new Vector2(650, 300), new Vector2(330, 70), 46, Orange, TextAnchor.MiddleLeft);
        var cycle = card.gameObject.AddComponent<SkinPreviewCycle>();
        cycle.buckData = shared;
        cycle.previewCamera = previewCamera;
        cycle.kindText = kind;
        cycle.nameText = skinName;
    }
}
