using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Skins;

/// <summary>
/// What the skin preview camera looks at, far from any level: a cup wearing the cup skin, a goblet
/// with the recipe's topping and the hand, each on a podium ten units in front of one of the three
/// places where the win panel puts the camera. The stage owns the preview picture.
/// </summary>
internal static class PreviewStageTemplate
{
    public static readonly Vector3 CupView = new(500f, 0f, -10f);
    public static readonly Vector3 RecipeView = new(600f, 0f, -10f);
    public static readonly Vector3 HandView = new(700f, 0f, -10f);

    private static readonly Vector3 ViewToModel = new(0f, 0f, 10f);
    private static readonly Color Backdrop = Color.FromBytes(255, 214, 170);
    private static readonly Color Podium = Color.FromBytes(255, 250, 242);

    public static GameObject Build()
    {
        var stage = Parts.Node("Skin preview", null, Vector3.Zero);
        stage.AddComponent<CreateTexture>();
        PreviewCamera(stage);
        PreviewCup(Spot(stage, "Cup spot", CupView, -0.8f, 1.35f), shownLevel: 0);
        PreviewCup(Spot(stage, "Recipe spot", RecipeView, -1.1f, 1.1f), shownLevel: 2);
        var hand = Spot(stage, "Hand spot", HandView, -0.9f, 0.8f);
        var handSkin = Parts.Node("Hand", hand, new Vector3(-0.5f, 0f, 0f));
        // Turned to show the palm and the wrist from the side rather than the back of the hand.
        handSkin.transform.localEulerAngles = new Vector3(0f, 212f, 0f);
        SkinRigs.DressHand(handSkin);
        return stage;
    }

    /// <summary>
    /// Drawn first, so the screen's own camera covers it until a preview image makes it draw into
    /// the picture instead.
    /// </summary>
    private static void PreviewCamera(GameObject stage)
    {
        var eye = Parts.Node(GiveTexture.CameraName, stage, CupView);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = 15f;
        camera.depth = -1f;
        camera.backgroundColor = Backdrop;
    }

    /// <summary>A podium before one of the camera's places; the scale makes each model fill the picture alike.</summary>
    private static GameObject Spot(GameObject stage, string name, Vector3 view, float floor, float scale)
    {
        var spot = Parts.Node(name, stage, view + ViewToModel + new Vector3(0f, floor, 0f));
        spot.transform.localScale = new Vector3(scale);
        Parts.Shape("Podium", spot, ProceduralMesh.Cylinder(1.1f, 0.12f, 40), new Material(Podium, "Podium"), new Vector3(0f, -0.06f, 0.2f));
        return spot;
    }

    /// <summary>A runner cup of coffee without its gameplay, showing one of its level models.</summary>
    private static void PreviewCup(GameObject spot, int shownLevel)
    {
        var cup = CupTemplate.Build();
        cup.transform.SetParent(spot.transform, false);
        cup.transform.localEulerAngles = new Vector3(0f, -25f, 0f);
        var drink = cup.GetComponent<Drink>()!;
        var levels = drink.type;
        for (var i = 0; i < levels.Count; i++) levels[i].SetActive(i == shownLevel);
        drink.liquid[0].SetActive(true);
        SkinRigs.DressCup(cup, levels, shownLevel);
        EngineObject.DestroyImmediate(drink);
        EngineObject.DestroyImmediate(cup.GetComponent<BoxCollider>());
        EngineObject.DestroyImmediate(cup.GetComponent<Rigidbody>());
    }
}
