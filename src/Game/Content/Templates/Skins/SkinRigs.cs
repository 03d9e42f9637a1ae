using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Assets;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Skins;

/// <summary>Fits the skin display to the runner's cup and hand while their templates are built.</summary>
public static class SkinRigs
{
    /// <summary>The recipe sits on the rim, just above a lid's disc so that both can show.</summary>
    private static readonly Vector3 RecipeSeat = new(0f, CupTemplate.RimHeight + 0.06f, 0f);

    /// <summary>
    /// A cup whose level models keep their shell at children 0, 0, 0: the first level's shell wears
    /// the cup material and the second and third levels get a holder for the recipe's topping. A
    /// recipe change puts the lid on the model of <paramref name="lidLevel"/>.
    /// </summary>
    public static DrinkSkin DressCup(GameObject cup, List<GameObject> levelModels, int lidLevel = 0)
    {
        var skin = cup.AddComponent<DrinkSkin>();
        skin.buckData = DataAssets.Buck;
        skin.type = levelModels[lidLevel];
        skin.lv1 = levelModels[0].transform.GetChild(0).GetChild(0).GetChild(0).gameObject.GetComponent<MeshRenderer>()!;
        skin.lv2Parent = Parts.Node("Recipe", levelModels[1], RecipeSeat);
        skin.lv3Parent = Parts.Node("Recipe", levelModels[2], RecipeSeat);
        return skin;
    }

    /// <summary>
    /// A holder under the hand whose two fixed children are the hand's soft shadow and the grip
    /// point; the chosen hand model joins them as the third.
    /// </summary>
    public static PlayerSkin DressHand(GameObject hand)
    {
        var holder = Parts.Node("Hand skin", hand, Vector3.Zero);
        Parts.Shape("Shadow", holder, ProceduralMesh.Cylinder(0.6f, 0.01f, 28),
            new Material(SkinPalette.Shadow, "Hand shadow") { transparent = true, lit = false }, new Vector3(0f, 0.01f, -0.2f), new Vector3(1f, 1f, 1.4f));
        Parts.Node("Grip", holder, new Vector3(0f, 0.9f, 0.2f));
        var skin = hand.AddComponent<PlayerSkin>();
        skin.buckData = DataAssets.Buck;
        skin.handParent = holder;
        return skin;
    }
}
