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
    private const float PostHeight = 4.2f;
    private const int Checks = 12;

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
        var post = ProceduralMesh.Cylinder(0.22f, PostHeight);
        Parts.Shape("Post left", line, post, arch, new Vector3(-HalfSpan, PostHeight / 2f, 0f));
        Parts.Shape("Post right", line, post, arch, new Vector3(HalfSpan, PostHeight / 2f, 0f));
        Beam(line);
        Floor(line);
        Labels.Plaque("Sign", line, new Vector3(0f, PostHeight + 0.75f, 0f), "FINISH", new Vector2(3.2f, 0.9f), 0.7f);
        return line;
    }

    /// <summary>Two rows of alternating squares between the posts' tops.</summary>
    private static void Beam(GameObject line)
    {
        var dark = new Material(FinishPalette.CheckDark, "Check dark");
        var light = new Material(FinishPalette.CheckLight, "Check light");
        var width = 2f * HalfSpan / Checks;
        var square = ProceduralMesh.Box(new Vector3(width, width, 0.3f));
        for (var row = 0; row < 2; row++)
        for (var i = 0; i < Checks; i++)
        {
            var x = -HalfSpan + width * (i + 0.5f);
            var y = PostHeight - width * (row + 0.5f);
            Parts.Shape($"Check {row}-{i}", line, square, (i + row) % 2 == 0 ? dark : light, new Vector3(x, y, 0f));
        }
    }

    /// <summary>The same squares painted on the road, so the line shows from far away.</summary>
    private static void Floor(GameObject line)
    {
        var dark = new Material(FinishPalette.CheckDark, "Check dark");
        var light = new Material(FinishPalette.CheckLight, "Check light");
        const int squares = 10;
        var width = RoadTemplate.Width / squares;
        var square = ProceduralMesh.Box(new Vector3(width, 0.02f, width));
        for (var row = 0; row < 2; row++)
        for (var i = 0; i < squares; i++)
        {
            var x = -RoadTemplate.Width / 2f + width * (i + 0.5f);
            Parts.Shape($"Paint {row}-{i}", line, square, (i + row) % 2 == 0 ? dark : light, new Vector3(x, 0.02f, width * (row - 0.5f)));
        }
    }
}
