using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Content.Templates.Runner;

/// <summary>
/// One straight piece of road, its top at y 0 and running from z 0 to <see cref="Length"/>. The ground
/// checks find it by its name ("road") and its layer.
/// </summary>
internal static class RoadTemplate
{
    public const int RoadLayer = 6;
    public const float Width = 8f;
    public const float Length = 10f;
    private const float Thickness = 0.4f;

    public static GameObject Build()
    {
        var road = new GameObject("road") { layer = RoadLayer };
        var slab = road.AddComponent<MeshRenderer>();
        slab.mesh = ProceduralMesh.Box(new Vector3(Width, Thickness, Length));
        slab.material = new Material(RunnerPalette.Road, "Road");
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
}
