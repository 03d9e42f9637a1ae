/*
 * Builds a fixed scene from code: global light and fog settings first, then a sun, the main
 * camera, the shapes, steam and texts, and last a second camera that renders into a texture shown
 * on a panel. Shape makes each mesh object with a material of its own and returns it, so that a
 * caller can turn it or alter its material. Order matters in one place: the cup label looks up the
 * cup by name.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using static Game.Content.GamePalette;

namespace App;

/// <summary>
/// A still life for checking the 3D pass by eye: every procedural shape lit in the game's palette, a
/// row of repeated crates fading into the fog, steam, world texts, and a picture of a second camera.
/// </summary>
internal static class RenderTestScene
{
    public const int BuildIndex = 101;
    public const string Name = "render-test";

    private static readonly Color Latte = Color.FromBytes(222, 190, 150);
    private static readonly Color Mint = Color.FromBytes(120, 186, 160);
    private static readonly Color Berry = Color.FromBytes(200, 84, 92);
    private static readonly Color Milk = Color.FromBytes(252, 250, 244);

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = new Color(0.45f, 0.42f, 0.4f);
        // The fog has the same Cream as the main camera's background, so far crates melt into the
        // backdrop instead of standing out as tinted blocks.
        RenderSettings.fogColor = Cream;
        RenderSettings.fogStartDistance = 18f;
        RenderSettings.fogEndDistance = 60f;

        var sun = new GameObject("Sun");
        sun.transform.eulerAngles = new Vector3(50f, 30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.95f, 0.86f);
        light.intensity = 0.7f;

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 5f, -8f);
        camera.transform.LookAt(new Vector3(0f, 1f, 3f));
        camera.AddComponent<Camera>().backgroundColor = Cream;

        Shape("Floor", ProceduralMesh.Plane(40f, 80f), Latte, new Vector3(0f, 0f, 20f));
        // The box is 1 high and centred at y 0.5, so its top is at y 1. Things on it are centred
        // half their height above that: the cylinder, 1 high, at 1.5 and the cup, 0.9 high, at
        // 1.45.
        Shape("Counter", ProceduralMesh.Box(new Vector3(7f, 1f, 2f)), Ink, new Vector3(0f, 0.5f, 1.5f));
        Shape("Cup", Cup(), Milk, new Vector3(-2.4f, 1.45f, 1.2f));
        Shape("Cylinder", ProceduralMesh.Cylinder(0.4f, 1f), Caramel, new Vector3(-1f, 1.5f, 1.5f));
        Shape("Sphere", ProceduralMesh.Sphere(0.5f), Berry, new Vector3(0.2f, 1.5f, 1.5f));
        Shape("Capsule", ProceduralMesh.Capsule(0.3f, 1.2f), Mint, new Vector3(1.3f, 1.6f, 1.5f));
        Shape("Donut", ProceduralMesh.Torus(0.4f, 0.16f), Caramel, new Vector3(2.5f, 1.2f, 1.2f))
            .transform.eulerAngles = new Vector3(-60f, 0f, 0f);
        // A second radius of 0 closes the truncated cone to a point.
        Shape("Cone", ProceduralMesh.TruncatedCone(0.5f, 0f, 1f), Mint, new Vector3(-3.8f, 0.5f, 4f));

        // One mesh is shared by all 24 crates. They stand at z 2 to 57, which is 10 to 65 units
        // ahead of the camera at z -8, so the rows run from clear of the fog, starting at 18, to
        // past its end at 60.
        var crate = ProceduralMesh.Cube(1f);
        for (var i = 0; i < 12; i++)
        {
            Shape($"Crate {i}", crate, i % 2 == 0 ? Caramel : Ink, new Vector3(4.5f, 0.5f, 2f + i * 5f));
            Shape($"Crate {i} left", crate, i % 2 == 0 ? Ink : Caramel, new Vector3(-4.5f, 0.5f, 2f + i * 5f));
        }

        var steam = new GameObject("Steam");
        // Same x and z as the cup, and 0.2 above its rim at 1.45 + 0.45 = 1.9.
        steam.transform.position = new Vector3(-2.4f, 2.1f, 1.2f);
        var emitter = steam.AddComponent<ParticleEmitter>();
        emitter.duration = 0f;
        emitter.rate = 12f;
        emitter.burstCount = 4;
        emitter.lifetime = 1.6f;
        emitter.speed = 0.6f;
        emitter.size = 0.35f;
        emitter.spreadAngle = 15f;
        emitter.startColor = Milk.WithAlpha(0.8f);
        // Same colour with alpha 0, so a puff fades out without changing hue.
        emitter.endColor = Milk.WithAlpha(0f);

        var title = new GameObject("Title");
        title.transform.position = new Vector3(0f, 3.2f, 2f);
        var titleText = title.AddComponent<TextMesh>();
        titleText.text = "render-test";
        titleText.color = Berry;
        titleText.characterSize = 0.6f;

        var label = new GameObject("Cup label").AddComponent<WorldLabel>();
        // Find needs the cup to exist already, so this must stay after the Shape call that makes
        // it; renaming the cup breaks the lookup.
        label.target = GameObject.Find("Cup")!.transform;
        label.offset = new Vector3(0f, 1.2f, 0f);
        label.text = "cup";
        label.color = Caramel;

        PictureOfSecondCamera();
    }

    // A cup from a cone and a handle, combined into one mesh as the game's models are.
    private static Mesh Cup() => Mesh.Combine([
        new CombineInstance(ProceduralMesh.TruncatedCone(0.3f, 0.42f, 0.9f), Matrix4x4.Identity),
        new CombineInstance(ProceduralMesh.Torus(0.2f, 0.05f), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.42f, 0f, 0f)),
    ], "Cup");

    private static void PictureOfSecondCamera()
    {
        var picture = new RenderTexture(256, 256);
        var eye = new GameObject("Preview Camera");
        eye.transform.position = new Vector3(0f, 8f, 1.5f);
        // The camera looks straight down, parallel to the usual y up axis, so z is given as up to
        // keep the view's roll defined.
        eye.transform.LookAt(new Vector3(0f, 1f, 1.5f), Vector3.UnitZ);
        var camera = eye.AddComponent<Camera>();
        camera.targetTexture = picture;
        camera.backgroundColor = Mint;
        camera.fieldOfView = 50f;

        var frame = Shape("Picture", ProceduralMesh.Plane(2.4f, 2.4f), Color.white, new Vector3(0f, 3.2f, 6f));
        frame.transform.eulerAngles = new Vector3(-90f, 0f, 0f);
        // Shape made this material for the panel alone, so changing it affects no other object.
        // White leaves the texture untinted, and unlit shows the second camera's colours without
        // shading them again.
        var material = frame.GetComponent<MeshRenderer>()!.material!;
        material.mainTexture = picture;
        material.lit = false;
    }

    private static GameObject Shape(string name, Mesh mesh, Color color, Vector3 position)
    {
        var shape = new GameObject(name);
        shape.transform.position = position;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(color, name);
        return shape;
    }
}
