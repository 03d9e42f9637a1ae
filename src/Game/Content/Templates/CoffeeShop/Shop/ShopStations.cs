/*
 * Assembles a floor pad from code: two stacked discs, a trigger box and a flat canvas holding the
 * fill image. Pad calls Ring for the canvas and hands the image's object back, since the fill
 * starts empty and nothing here advances it; the caller does that through the Image's fillAmount.
 * Caption is a separate step that hangs a text on a finished pad.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Shop;

/// <summary>The coffee shop's floor stations: a round pad with a trigger volume and a fill ring the avatar fills by standing on it.</summary>
public static class ShopStations
{
    public static readonly Color PadColour = GamePalette.Card;
    public static readonly Color PadEdge = GamePalette.Orange;
    public static readonly Color RingColour = GamePalette.Green;

    /// <summary>A pad under <paramref name="parent"/>; returns the pad and its fill ring's object.</summary>
    public static GameObject Pad(string name, GameObject parent, Vector3 at, Color edge, out GameObject ring)
    {
        var pad = Parts.Node(name, parent, at);
        Parts.Shape("Edge", pad, ProceduralMesh.Cylinder(3.2f, 0.12f), new Material(edge, "Pad Edge"), new Vector3(0f, 0.06f, 0f));
        // The face is narrower but 0.04 taller than the edge disc, so it shows above it and leaves
        // a rim 0.5 wide.
        Parts.Shape("Face", pad, ProceduralMesh.Cylinder(2.7f, 0.16f), new Material(PadColour, "Pad"), new Vector3(0f, 0.08f, 0f));
        var volume = pad.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(6f, 6f, 6f);
        // Raised by half the height, so the box stands on the floor from 0 to 6 instead of sinking
        // halfway into it.
        volume.center = new Vector3(0f, 3f, 0f);
        ring = Ring(pad);
        return pad;
    }

    public static TextMesh Caption(GameObject pad, string content, Vector3 at)
    {
        var label = Parts.Node("Label", pad, at).AddComponent<TextMesh>();
        label.text = content;
        label.color = GamePalette.Ink;
        label.characterSize = 1.6f;
        return label;
    }

    // The ring lies flat on the pad in a small world-space canvas.
    private static GameObject Ring(GameObject pad)
    {
        var canvas = GameObject.Create<RectTransform>("Ring Canvas");
        canvas.transform.SetParent(pad.transform, false);
        // Just above the face's top at 0.16; any lower than that and the disc would cover the
        // fill.
        canvas.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        canvas.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        canvas.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
        var rect = (RectTransform)canvas.transform;
        rect.sizeDelta = new Vector2(5f, 5f);
        var ring = GameObject.Create<RectTransform>("Fill");
        ring.transform.SetParent(canvas.transform, false);
        ((RectTransform)ring.transform).sizeDelta = new Vector2(5f, 5f);
        var image = ring.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.color = RingColour.WithAlpha(0.8f);
        // Half of the 5-unit side, which rounds the square image into a full circle that fits
        // inside the face's 2.7 radius.
        image.cornerRadius = 2.5f;
        image.fillAmount = 0f;
        image.raycastTarget = false;
        return ring;
    }
}
