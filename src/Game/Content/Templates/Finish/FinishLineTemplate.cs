using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Finish;

/// <summary>
/// The finish arch across the road's end: two coral posts under a chequered beam and a "FINISH"
/// board, over a trigger the whole width of the road.
/// </summary>
internal static class FinishLineTemplate
{
    private const float HalfSpan = RoadTemplate.Width / 2f + 0.45f;
    // Tall enough for the following camera to pass under the beam, which leaves the view above it.
    private const float PostHeight = 8f;
    private const int BeamChecks = 12;
    private const int FloorChecks = 10;

    public static GameObject Build()
    {
        var line = new GameObject("Finish line");
        var contact = line.AddComponent<BoxCollider>();
        contact.isTrigger = true;
        contact.size = new Vector3(RoadTemplate.Width, 3f, 0.6f);
        contact.center = new Vector3(0f, 1.5f, 0f);
        // The hand carries no body of its own, so the line brings one for the pair to count.
        var body = line.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        line.AddComponent<FinishLine>();

        var arch = new Material(FinishPalette.Arch, "Arch");
        var post = ProceduralMesh.Cylinder(0.26f, PostHeight);
        Parts.Shape("Post left", line, post, arch, new Vector3(-HalfSpan, PostHeight / 2f, 0f));
        Parts.Shape("Post right", line, post, arch, new Vector3(HalfSpan, PostHeight / 2f, 0f));
        var dark = new Material(FinishPalette.CheckDark, "Check dark");
        var light = new Material(FinishPalette.CheckLight, "Check light");
        // Two rows of squares across the posts' tops, and the same painted on the road so the line shows from afar.
        Checks(line, "Check", 2f * HalfSpan, BeamChecks, new Vector3(0f, PostHeight, 0f), upright: true, dark, light);
        Checks(line, "Paint", RoadTemplate.Width, FloorChecks, new Vector3(0f, 0.07f, 0f), upright: false, dark, light);
        Labels.Plaque("Sign", line, new Vector3(0f, PostHeight + 0.75f, 0f), "FINISH", new Vector2(3.6f, 1.1f), 0.85f);
        return line;
    }

    /// <summary>Two rows of alternating squares spanning the width; upright rows hang down from the start, flat ones lie across it.</summary>
    private static void Checks(GameObject line, string name, float span, int count, Vector3 start, bool upright, Material dark, Material light)
    {
        var side = span / count;
        var square = ProceduralMesh.Box(upright ? new Vector3(side, side, 0.3f) : new Vector3(side, 0.02f, side));
        for (var row = 0; row < 2; row++)
        for (var i = 0; i < count; i++)
        {
            var across = -span / 2f + side * (i + 0.5f);
            var offset = upright ? new Vector3(across, -side * (row + 0.5f), 0f) : new Vector3(across, 0f, side * (row - 0.5f));
            Parts.Shape($"{name} {row}-{i}", line, square, (i + row) % 2 == 0 ? dark : light, start + offset);
        }
    }
}
