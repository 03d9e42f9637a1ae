using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Skins;

/// <summary>
/// The hand skins: one open hand standing up, with the forearm reaching along +z and the palm
/// facing -z, because the hand holder turns its model half round.
/// </summary>
internal static class HandModels
{
    /// <summary>How one hand looks; a bracelet or knuckle joints are drawn when their colour is given.</summary>
    private sealed record Look(string name, Color hand, Color forearm, Color cuff, Color? bracelet = null, Color? joints = null);

    public static GameObject Plain() => Build(new Look("Plain hand", SkinPalette.Skin, SkinPalette.Skin, SkinPalette.Cuff));

    public static GameObject Glove() => Build(new Look("Rubber glove", SkinPalette.Glove, SkinPalette.Glove, SkinPalette.GloveCuff));

    public static GameObject Bracelet() =>
        Build(new Look("Hand with bracelet", SkinPalette.Tan, SkinPalette.Tan, SkinPalette.Denim, bracelet: SkinPalette.Gold));

    public static GameObject Robot() =>
        Build(new Look("Robot hand", SkinPalette.Steel, SkinPalette.Steel, SkinPalette.Joint, joints: SkinPalette.Joint));

    private static GameObject Build(Look look)
    {
        var root = Parts.Node(look.name, null, Vector3.Zero);
        var hand = new Material(look.hand, look.name);
        Parts.Shape("Palm", root, ProceduralMesh.Box(new Vector3(1f, 0.95f, 0.34f)), hand, new Vector3(0f, 0.9f, 0f));
        var finger = ProceduralMesh.Capsule(0.12f, 0.72f, 16, 4);
        for (var i = 0; i < 4; i++)
        {
            var x = -0.36f + 0.24f * i;
            var length = i is 1 or 2 ? 1f : 0.85f;
            Parts.Shape($"Finger {i + 1}", root, finger, hand, new Vector3(x, 1.62f + 0.1f * (length - 0.85f), 0f), new Vector3(1f, length, 1f));
        }
        var thumb = Parts.Shape("Thumb", root, ProceduralMesh.Capsule(0.13f, 0.62f, 16, 4), hand, new Vector3(0.62f, 0.92f, -0.06f));
        thumb.transform.localEulerAngles = new Vector3(0f, 0f, -38f);
        var forearm = Parts.Shape("Forearm", root, ProceduralMesh.Cylinder(0.28f, 1.6f), new Material(look.forearm, "Forearm"), new Vector3(0f, 0.45f, 0.85f));
        forearm.transform.localEulerAngles = new Vector3(-80f, 0f, 0f);
        var cuff = Parts.Shape("Cuff", root, ProceduralMesh.Cylinder(0.36f, 0.45f), new Material(look.cuff, "Cuff"), new Vector3(0f, 0.6f, 1.6f));
        cuff.transform.localEulerAngles = new Vector3(-80f, 0f, 0f);
        if (look.bracelet is { } gold) Bracelet(forearm, gold);
        if (look.joints is { } joint) Joints(root, joint);
        return root;
    }

    /// <summary>A gold band round the wrist with a stone on top.</summary>
    private static void Bracelet(GameObject forearm, Color gold)
    {
        var band = Parts.Shape("Bracelet", forearm, ProceduralMesh.Torus(0.3f, 0.055f, 28, 8), new Material(gold, "Gold"), new Vector3(0f, 0.5f, 0f));
        Parts.Shape("Stone", band, ProceduralMesh.Sphere(0.075f, 12, 8), new Material(SkinPalette.Gem, "Stone"), new Vector3(0f, 0f, -0.33f));
    }

    /// <summary>Dark knuckles and a glowing eye on the back of a robot's hand.</summary>
    private static void Joints(GameObject root, Color joint)
    {
        var knuckle = ProceduralMesh.Sphere(0.13f, 12, 8);
        var material = new Material(joint, "Joint");
        for (var i = 0; i < 4; i++)
            Parts.Shape($"Knuckle {i + 1}", root, knuckle, material, new Vector3(-0.36f + 0.24f * i, 1.36f, 0f));
        Parts.Shape("Eye", root, ProceduralMesh.Sphere(0.12f, 16, 8), new Material(SkinPalette.Light, "Eye") { lit = false },
            new Vector3(0f, 0.9f, 0.17f), new Vector3(1f, 1f, 0.4f));
    }
}
