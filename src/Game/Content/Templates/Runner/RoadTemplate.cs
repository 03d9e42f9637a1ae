using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>
/// One straight piece of road, its top at y 0 and running from z 0 to <see cref="Length"/>. The ground
/// checks find it by its name ("road") and its layer. Its colour comes from a texture of horizontal
/// bands, one per chapter of levels; the level builder picks the band with the texture's offset.
/// </summary>
internal static class RoadTemplate
{
    public const int RoadLayer = 6;
    public const float Width = 8f;
    public const float Length = 10f;
    private const float Thickness = 0.4f;

    // Muted, mid-dark tones so the white lane paint, the cups and every gate's colour stand out on
    // all of them; the first chapter keeps the runner's slate.
    private static readonly Color[] ChapterColours =
    [
        RunnerPalette.Road,
        Color.FromBytes(160, 118, 124), // dusty rose
        Color.FromBytes(112, 136, 116), // sage
        Color.FromBytes(134, 110, 136), // mauve
        Color.FromBytes(164, 136, 98),  // honey
        Color.FromBytes(92, 128, 138),  // dusk teal
        Color.FromBytes(164, 106, 90),  // terracotta
    ];

    // The road's faces see only this much of the texture's height, so each face stays inside one band.
    private const float BandWindow = 0.05f;
    private const int TextureWidth = 16;
    private const int TextureHeight = 100;
    private const float ShoulderShade = 0.88f;

    public static GameObject Build()
    {
        var road = new GameObject("road") { layer = RoadLayer };
        var slab = road.AddComponent<MeshRenderer>();
        slab.mesh = ProceduralMesh.Box(new Vector3(Width, Thickness, Length));
        slab.material = new Material("Road") { mainTexture = ChapterBands(), mainTextureScale = new Vector2(1f, BandWindow) };
        var ground = road.AddComponent<BoxCollider>();
        ground.size = new Vector3(Width, Thickness, Length);
        // The slab is centred on the road's object; the object sits so that the top is at y 0.
        road.transform.position = new Vector3(0f, -Thickness / 2f, Length / 2f);

        var curb = new Material(RunnerPalette.Curb, "Curb");
        var curbMesh = ProceduralMesh.Box(new Vector3(0.3f, 0.3f, Length));
        Parts.Shape("Curb left", road, curbMesh, curb, new Vector3(-Width / 2f - 0.15f, 0.25f, 0f));
        Parts.Shape("Curb right", road, curbMesh, curb, new Vector3(Width / 2f + 0.15f, 0.25f, 0f));
        var stripe = ProceduralMesh.Box(new Vector3(0.16f, 0.02f, 2f));
        var paint = new Material(RunnerPalette.Stripe, "Stripe");
        Parts.Shape("Stripe near", road, stripe, paint, new Vector3(0f, Thickness / 2f + 0.01f, -2.5f));
        Parts.Shape("Stripe far", road, stripe, paint, new Vector3(0f, Thickness / 2f + 0.01f, 2.5f));
        return road;
    }

    /// <summary>
    /// Each row takes the colour of the chapter whose window (from its offset, <see cref="BandWindow"/>
    /// high) lies nearest, so the offsets, however they are spaced, land in the middle of their band.
    /// Across the road the colour darkens softly towards the curbs.
    /// </summary>
    private static Texture2D ChapterBands()
    {
        var windowMiddles = new float[ChapterColours.Length];
        for (var chapter = 0; chapter < windowMiddles.Length; chapter++)
            windowMiddles[chapter] = LevelManager.RoadTextureOffset(chapter * LevelManager.LevelsPerChapter).Y + BandWindow / 2f;

        var pixels = new Color[TextureWidth * TextureHeight];
        for (var row = 0; row < TextureHeight; row++)
        {
            var colour = ChapterColours[NearestWindow(windowMiddles, (row + 0.5f) / TextureHeight)];
            for (var column = 0; column < TextureWidth; column++)
            {
                var fromMiddle = MathF.Abs((column + 0.5f) / TextureWidth - 0.5f) * 2f;
                var shade = 1f - (1f - ShoulderShade) * MathF.Pow(fromMiddle, 3f);
                pixels[row * TextureWidth + column] = (colour * shade).WithAlpha(1f);
            }
        }
        return Texture2D.FromPixels(TextureWidth, TextureHeight, pixels, "road chapters");
    }

    // Texture coordinates repeat, so distances are measured round the wrap.
    private static int NearestWindow(float[] windowMiddles, float v)
    {
        var nearest = 0;
        var best = float.MaxValue;
        for (var chapter = 0; chapter < windowMiddles.Length; chapter++)
        {
            var apart = MathF.Abs(v - windowMiddles[chapter]) % 1f;
            apart = MathF.Min(apart, 1f - apart);
            if (apart >= best) continue;
            best = apart;
            nearest = chapter;
        }
        return nearest;
    }
}
