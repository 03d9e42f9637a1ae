/*
 * Supplies the child objects and trigger boxes that gates, hazards and the sell zone are put
 * together from. Block makes a box mesh and passes it to Part, while Label gets its object from
 * Empty, so both end in the runner's Parts helpers. Each call returns what it made, letting a
 * builder hang further children on it or set it up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Gadgets;

/// <summary>The steps the gadget builders repeat, on top of the runner's parts: turned shapes, blocks, labels, contact volumes.</summary>
internal static class GadgetModel
{
    public static GameObject Empty(Transform parent, string name, Vector3 localPosition) => Parts.Node(name, parent.gameObject, localPosition);

    public static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        Vector3? localEuler = null, Vector3? localScale = null)
    {
        var part = Parts.Shape(name, parent.gameObject, mesh, material, localPosition, localScale ?? Vector3.One);
        // Without a turn the rotation stays as Parts.Shape left it.
        if (localEuler is { } euler) part.transform.localEulerAngles = euler;
        return part;
    }

    public static GameObject Block(Transform parent, string name, Vector3 size, Material material, Vector3 localPosition,
        Vector3? localEuler = null) =>
        Part(parent, name, ProceduralMesh.Box(size), material, localPosition, localEuler);

    public static TextMesh Label(Transform parent, string text, Color color, Vector3 localPosition, float size = 0.55f)
    {
        var label = Empty(parent, "Label", localPosition).AddComponent<TextMesh>();
        label.text = text;
        label.color = color;
        label.characterSize = size;
        return label;
    }

    /// <summary>A trigger box that cups meet; its object's tag says what the contact does.</summary>
    public static BoxCollider Volume(GameObject owner, Vector3 size, Vector3 center)
    {
        // The collider goes on the owner itself, not on a child. A box standing on the road
        // therefore needs a centre at half its height: 2.5 high with centre y 1.25 spans 0 to 2.5.
        var volume = owner.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = size;
        volume.center = center;
        return volume;
    }
}
