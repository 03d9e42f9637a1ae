/*
 * Builds the toppings that sit on a cup, each made from primitive meshes under a fresh root node
 * with no parent. SkinTemplates registers the six parameterless builders by path, so their
 * signatures must stay as they are. A builder creates its root, then passes it to the shared
 * helpers, which attach their shapes to it and return nothing. Heights are measured from the rim
 * at y = 0, which is why a level 3 variant only needs larger numbers or additional parts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.Skins;

/// <summary>
/// The recipes' toppings, built on the cup's rim (the origin) for the rim of the runner's cups. The
/// level 3 topping of a recipe is the level 2 one made richer, so a cup that passed a door looks
/// worth more.
/// </summary>
internal static class RecipeModels
{
    /// <summary>
    /// One material instance shared by the swirls and the cookie recipes' domes, so changing its
    /// properties at run time would affect them all; Flat makes a new instance on each call.
    /// </summary>
    private static readonly Material Cream = Flat(SkinPalette.Cream, "Cream");

    public static GameObject CreamLevel2()
    {
        var root = Parts.Node("Cream swirl", null, Vector3.Zero);
        Swirl(root, 1f);
        return root;
    }

    public static GameObject CreamLevel3()
    {
        // The scale of 1.15 reaches only what Swirl builds. Cherry and stem have fixed heights
        // matched to it: the tip sits at 0.46 * 1.15 = 0.529, inside a cherry that spans 0.50 to
        // 0.74. Another scale means moving them by hand.
        var root = Parts.Node("Cream swirl with cherry", null, Vector3.Zero);
        Swirl(root, 1.15f);
        Parts.Shape("Drizzle", root, ProceduralMesh.Torus(0.31f, 0.03f, 32, 8), Flat(SkinPalette.Caramel, "Caramel"), new Vector3(0f, 0.14f, 0f));
        Parts.Shape("Cherry", root, ProceduralMesh.Sphere(0.12f, 16, 10), Flat(SkinPalette.Cherry, "Cherry"), new Vector3(0f, 0.62f, 0f));
        var stem = Parts.Shape("Stem", root, ProceduralMesh.Cylinder(0.015f, 0.2f, 6), Flat(SkinPalette.Stem, "Stem"), new Vector3(0.04f, 0.78f, 0f));
        stem.transform.localEulerAngles = new Vector3(0f, 0f, -20f);
        return root;
    }

    public static GameObject CinnamonLevel2()
    {
        var root = Parts.Node("Cinnamon foam", null, Vector3.Zero);
        // The last argument is the foam's height above the rim: Dome squashes a sphere of radius
        // 0.4 by 0.22 / 0.4 = 0.55, and the lower half hangs below the rim.
        Dome(root, Flat(SkinPalette.Dusting, "Dusted foam"), 0.22f);
        Stick(root, new Vector3(0.1f, 0.3f, 0.05f), 24f);
        return root;
    }

    public static GameObject CinnamonLevel3()
    {
        var root = Parts.Node("Cinnamon foam with star anise", null, Vector3.Zero);
        Dome(root, Flat(SkinPalette.Dusting, "Dusted foam"), 0.27f);
        Stick(root, new Vector3(0.12f, 0.34f, 0.06f), 26f);
        // The lean has the opposite sign to the first stick's, so the two tilt to opposite sides.
        Stick(root, new Vector3(-0.1f, 0.34f, 0.08f), -30f);
        StarAnise(root, new Vector3(-0.12f, 0.17f, -0.18f));
        return root;
    }

    public static GameObject CookieLevel2()
    {
        var root = Parts.Node("Cookie", null, Vector3.Zero);
        Dome(root, Cream, 0.2f);
        Cookie(root, new Vector3(0.08f, 0.26f, 0.06f), new Vector3(-62f, 0f, 12f));
        return root;
    }

    public static GameObject CookieLevel3()
    {
        var root = Parts.Node("Two cookies", null, Vector3.Zero);
        // The cap rises from 0.2 to 0.26, and the cookies are placed to suit that height; adjust
        // them together.
        Dome(root, Cream, 0.26f);
        Cookie(root, new Vector3(0.14f, 0.3f, 0.04f), new Vector3(-60f, 0f, 20f));
        Cookie(root, new Vector3(-0.16f, 0.28f, 0.1f), new Vector3(-66f, 0f, -24f));
        return root;
    }

    /// <summary>Whipped cream piped in shrinking rings up to a tip.</summary>
    private static void Swirl(GameObject root, float scale)
    {
        Parts.Shape("Base", root, ProceduralMesh.Sphere(0.32f, 20, 10), Cream, Vector3.Zero, new Vector3(scale, 0.4f * scale, scale));
        float[] radii = [0.29f, 0.2f, 0.11f];
        float[] tubes = [0.11f, 0.1f, 0.085f];
        // Ring heights climb by 0.13 from 0.07, giving 0.07, 0.20 and 0.33 before scaling. Both
        // arrays are read with the same index, so they need equal lengths.
        for (var i = 0; i < radii.Length; i++)
            Parts.Shape($"Ring {i + 1}", root, ProceduralMesh.Torus(radii[i], tubes[i], 28, 10), Cream,
                new Vector3(0f, (0.07f + 0.13f * i) * scale, 0f), new Vector3(scale));
        // 0.46 is the next step after the last ring, 0.07 + 0.13 * 3; a ring added to the arrays
        // would land on the tip.
        Parts.Shape("Tip", root, ProceduralMesh.TruncatedCone(0.09f, 0f, 0.18f, 12), Cream, new Vector3(0f, 0.46f * scale, 0f), new Vector3(scale));
    }

    /// <summary>A foam or cream cap that covers the rim, lid or no lid.</summary>
    private static void Dome(GameObject root, Material material, float height) =>
        Parts.Shape("Dome", root, ProceduralMesh.Sphere(0.4f, 24, 12), material, Vector3.Zero, new Vector3(1f, height / 0.4f, 1f));

    private static void Stick(GameObject root, Vector3 at, float lean)
    {
        var stick = Parts.Shape("Cinnamon stick", root, ProceduralMesh.Cylinder(0.05f, 0.72f, 10), Flat(SkinPalette.Cinnamon, "Cinnamon"), at);
        stick.transform.localEulerAngles = new Vector3(10f, 0f, lean);
    }

    private static void StarAnise(GameObject root, Vector3 at)
    {
        var star = Parts.Node("Star anise", root, at);
        star.transform.localEulerAngles = new Vector3(-20f, 0f, 0f);
        var pod = ProceduralMesh.Sphere(0.05f, 10, 6);
        var material = Flat(SkinPalette.StarAnise, "Star anise");
        for (var k = 0; k < 6; k++)
        {
            // Six pods stand 60 degrees apart on a circle of radius 0.07, sharing one mesh and one
            // material.
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / 6f);
            var petal = Parts.Shape($"Pod {k + 1}", star, pod, material, new Vector3(0.07f * cos, 0f, 0.07f * sin), new Vector3(1f, 0.6f, 2f));
            // The yaw points the pod's long Z axis outwards. For k = 1 the pod lies at 60 degrees
            // and turns by 90 - 60 = 30, which sends Z towards (0.5, 0, 0.87), its own direction
            // from the centre.
            petal.transform.localEulerAngles = new Vector3(0f, 90f - 60f * k, 0f);
        }
    }

    /// <summary>A round cookie stuck into the cream, chocolate chips on its face.</summary>
    private static void Cookie(GameObject root, Vector3 at, Vector3 tilt)
    {
        var cookie = Parts.Shape("Cookie", root, ProceduralMesh.Cylinder(0.24f, 0.06f, 24), Flat(SkinPalette.Cookie, "Cookie"), at);
        cookie.transform.localEulerAngles = tilt;
        var chip = ProceduralMesh.Sphere(0.035f, 8, 6);
        var chocolate = Flat(SkinPalette.Chip, "Chocolate chip");
        Vector2[] spots = [new(0.1f, 0.06f), new(-0.08f, 0.1f), new(-0.04f, -0.11f), new(0.12f, -0.08f), new(0f, 0f)];
        // Chips are children of the cookie, so they follow its tilt. At y = -0.035 their centres
        // lie just outside the face at half the thickness, 0.03, leaving a little over half of
        // each visible.
        for (var i = 0; i < spots.Length; i++)
            Parts.Shape($"Chip {i + 1}", cookie, chip, chocolate, new Vector3(spots[i].X, -0.035f, spots[i].Y));
    }

    private static Material Flat(Color colour, string name) => new(colour, name);
}
