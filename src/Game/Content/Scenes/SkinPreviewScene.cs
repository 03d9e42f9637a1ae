using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Resources;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Assets;
using Game.Content.Templates.Runner;
using Game.Content.Templates.Skins;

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

    private const float CupSpacing = 1.3f;
    private const float LaneOffset = 2.6f;

    private static readonly Color Floor = Color.FromBytes(226, 206, 182);
    private static readonly Color Lane = Color.FromBytes(238, 224, 204);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.47f, 0.45f);
        RenderSettings.fogColor = GamePalette.Cream;
        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddComponent<Light>().intensity = 0.75f;

        var eye = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(3.4f, 10.5f, -6.5f);
        eye.transform.LookAt(new Vector3(0f, -1.8f, 1.8f));
        eye.AddComponent<Camera>().backgroundColor = GamePalette.Cream;

        Ground();
        Stacks(DataAssets.Buck);
        var stage = EngineObject.Instantiate(Resources.Load<GameObject>(SkinTemplates.PreviewStage)!);
        PreviewCard(stage.transform.Find(GiveTexture.CameraName)!.GetComponent<Camera>()!);
    }

    private static void Ground()
    {
        Parts.Shape("Floor", null, ProceduralMesh.Plane(30f, 40f), new Material(Floor, "Floor"), new Vector3(0f, 0f, 8f));
        for (var lane = -1; lane <= 1; lane++)
            Parts.Shape($"Lane {lane + 2}", null, ProceduralMesh.Box(new Vector3(2f, 0.02f, 14f)), new Material(Lane, $"Lane {lane + 2}"), new Vector3(lane * LaneOffset, 0.01f, 4.5f));
    }

    /// <summary>Each cup wears its own copy of the choice, so one scene shows many skins at once.</summary>
    private static void Stacks(BuckData shared)
    {
        var hand = new GameObject("Hand");
        SkinRigs.DressHand(hand).buckData = Choice(shared, cup: 0, recipe: 0, hand: 2);
        for (var i = 0; i < shared.materials.Count; i++)
            Cup(Choice(shared, cup: i, recipe: 0, hand: 0), level: 0, new Vector3(0f, 0f, 1.1f + i * CupSpacing));
        for (var r = 0; r < shared.recipeLv2.Count; r++)
        {
            Cup(Choice(shared, cup: 0, recipe: r, hand: 0), level: 1, new Vector3(-LaneOffset, 0f, 1.6f + r * 2f * CupSpacing));
            Cup(Choice(shared, cup: 0, recipe: r, hand: 0), level: 2, new Vector3(LaneOffset, 0f, 1.6f + r * 2f * CupSpacing));
        }
    }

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
        for (var i = 0; i < drink.type.Count; i++) drink.type[i].SetActive(i == level);
        if (level > 0) drink.liquid[0].SetActive(true);
        var skin = cup.GetComponent<DrinkSkin>()!;
        skin.buckData = choice;
        skin.type = drink.type[level];
    }

    private static void PreviewCard(Camera previewCamera)
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var root = (RectTransform)canvas.transform;

        var header = Box(root, "Header", Vector2.Zero, new Vector2(1080, 150), GamePalette.Orange, 0);
        Label(header, "Title", "Skins", 68, Color.white, TextAnchor.MiddleLeft, new Vector2(50, 0), new Vector2(400, 150));
        var shared = DataAssets.Buck;
        Label(header, "Counts", $"{shared.materials.Count} cups · {shared.recipeLv2.Count} recipes · {shared.hand.Count} hands", 38,
            Color.white, TextAnchor.MiddleRight, new Vector2(430, 0), new Vector2(600, 150));

        Box(root, "Card Shadow", new Vector2(40, 1238), new Vector2(1000, 640), GamePalette.Shadow, 40);
        var card = Box(root, "Preview Card", new Vector2(40, 1230), new Vector2(1000, 640), GamePalette.Card, 40);
        Box(card, "Frame", new Vector2(30, 30), new Vector2(580, 580), GamePalette.Track, 30);
        var picture = RectTransform.CreateAtTopLeft(card, "Picture", new Vector2(40, 40), new Vector2(560, 560));
        var image = picture.gameObject.AddComponent<RawImage>();
        picture.gameObject.AddComponent<GiveTexture>().rawImage = image;

        Label(card, "Caption", "Preview", 40, GamePalette.Ink.WithAlpha(0.6f), TextAnchor.MiddleLeft, new Vector2(650, 150), new Vector2(330, 60));
        var kind = Label(card, "Kind", "", 54, GamePalette.Ink, TextAnchor.MiddleLeft, new Vector2(650, 220), new Vector2(330, 80));
        var skinName = Label(card, "Skin", "", 46, GamePalette.Orange, TextAnchor.MiddleLeft, new Vector2(650, 300), new Vector2(330, 70));
        var cycle = card.gameObject.AddComponent<SkinPreviewCycle>();
        cycle.buckData = shared;
        cycle.previewCamera = previewCamera;
        cycle.kindText = kind;
        cycle.nameText = skinName;
    }


    private static RectTransform Box(RectTransform parent, string name, Vector2 topLeft, Vector2 size, Color colour, float radius)
    {
        var rect = RectTransform.CreateAtTopLeft(parent, name, topLeft, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = colour;
        image.cornerRadius = radius;
        image.raycastTarget = false;
        return rect;
    }

    private static Text Label(RectTransform parent, string name, string content, int fontSize, Color colour, TextAnchor alignment,
        Vector2 topLeft, Vector2 size)
    {
        var text = RectTransform.CreateAtTopLeft(parent, name, topLeft, size).gameObject.AddComponent<Text>();
        text.text = content;
        text.fontSize = fontSize;
        text.color = colour;
        text.alignment = alignment;
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
        return text;
    }

}
