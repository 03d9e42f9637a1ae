/*
 * Casts rays at boxes, a sphere and a capsule and checks hit points, normals, distances, order and
 * filtering. No test steps the engine: each casts straight after building or moving its objects,
 * so the expected results depend on queries reading the transforms as they are at that moment.
 * Most expected distances are the gap between centres less the half-size that faces the ray.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;
using static Engine.Tests.Physics.PhysicsObjects;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public sealed class RaycastTests : IDisposable
{
    /// <summary>
    /// A layer index, not a mask: queries take 1 &lt;&lt; RoadLayer, which is 64.
    /// </summary>
    private const int RoadLayer = 6;
    private readonly EngineFixture _engine = new(frameSeconds: 0.02f);

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(20f)]
    [InlineData(45f)]
    [InlineData(60f)]
    public void A_ray_down_onto_a_tilted_road_reports_the_slope_in_its_normal(float slopeDegrees)
    {
        var road = Box("road", Vector3.Zero, new Vector3(4, 1, 20));
        road.layer = RoadLayer;
        road.transform.eulerAngles = new Vector3(slopeDegrees, 0, 0);

        Assert.True(Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f, 1 << RoadLayer));

        // The dot product of two unit vectors is the cosine of the angle between them, so Acos
        // gives back the slope.
        var angle = MathF.Acos(Vector3.Dot(hit.normal, Vector3.UnitY)) * 180f / MathF.PI;
        Assert.Equal(slopeDegrees, angle, 2);
        // The top face lies 0.5 from the centre along its tilted normal, so straight above the
        // centre it is 0.5 / cos(slope) high. At 60 degrees that is 1, which leaves a hit distance
        // of 4.
        var expectedY = 0.5f / MathF.Cos(slopeDegrees * MathF.PI / 180f);
        Assert.Equal(expectedY, hit.point.Y, 3);
        Assert.Equal(5f - expectedY, hit.distance, 3);
        Assert.Same(road.GetComponent<BoxCollider>(), hit.collider);
    }

    [Fact]
    public void The_layer_mask_and_the_trigger_rule_choose_what_a_ray_sees()
    {
        var cup = Box("cup", new Vector3(0, 2, 0), Vector3.One, trigger: true);
        var road = Box("road", Vector3.Zero, new Vector3(4, 1, 4));
        road.layer = RoadLayer;
        var origin = new Vector3(0, 5, 0);

        // The cup is a trigger lying above the road, and a query hits triggers unless told
        // otherwise. Narrowing the mask or ignoring triggers lets the ray through to the road.
        Assert.Same(cup, Hit(origin, Physics.AllLayers)?.gameObject);
        Assert.Same(road, Hit(origin, 1 << RoadLayer)?.gameObject);
        // No box is on layer 3, so the ray misses although two lie in its path.
        Assert.Null(Hit(origin, 1 << 3));
        Assert.True(Physics.Raycast(origin, -Vector3.UnitY, out var skipping, 10f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Same(road, skipping.collider.gameObject);
        // The road's top is at y 0.5, 4.5 below the origin, so a reach of 3 falls short.
        Assert.False(Physics.Raycast(origin, -Vector3.UnitY, 3f, 1 << RoadLayer), "the road is beyond the ray's reach");
    }

    [Fact]
    public void RaycastAll_lists_every_shape_on_the_ray_nearest_first_and_skips_the_one_it_starts_in()
    {
        var start = Box("start", Vector3.Zero, Vector3.One);
        var sphere = new GameObject("sphere");
        sphere.transform.position = new Vector3(0, 0, 10);
        sphere.AddComponent<SphereCollider>().radius = 1f;
        // Created after the sphere but placed nearer, so creation order cannot pass for distance
        // order.
        var capsule = new GameObject("capsule");
        capsule.transform.position = new Vector3(0, 0, 5);
        capsule.AddComponent<CapsuleCollider>().direction = 0;
        Box("far", new Vector3(0, 0, 100), Vector3.One);

        var hits = Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(["capsule", "sphere", "far"], hits.Select(h => h.collider.name));
        // The near surfaces are at 5 less the capsule's radius of 0.5, 10 less the sphere's radius
        // of 1, and 100 less half the box.
        Assert.Equal([4.5f, 9f, 99.5f], hits.Select(h => MathF.Round(h.distance, 3)));
        Assert.Equal(-Vector3.UnitZ, hits[1].normal);
        Assert.DoesNotContain(hits, h => h.collider.gameObject == start);
    }

    [Fact]
    public void A_ray_sees_transform_writes_at_once_without_waiting_for_a_step()
    {
        var box = Box("box", new Vector3(0, 0, 5), Vector3.One);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        box.transform.position = new Vector3(0, 0, 50);
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));
        // Stretched to 100 around its centre at z 50, the box has its near face back at z 0,
        // within the ray's 10 units.
        box.transform.localScale = new Vector3(1, 1, 100);
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 10f));

        box.GetComponent<BoxCollider>()!.enabled = false;
        // This ray is given no length limit, so the miss comes from the disabled collider and not
        // from distance.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitZ));
    }

    [Fact]
    public void A_ray_sees_a_collider_carried_by_its_parents_each_time_they_move()
    {
        var grandparent = new GameObject("grandparent");
        var parent = new GameObject("parent");
        parent.transform.SetParent(grandparent.transform);
        var box = Box("box", Vector3.Zero, Vector3.One);
        box.transform.SetParent(parent.transform);
        // The box is 1 wide, so a ray at x hits only while the box's centre is within 0.5 of it.
        static bool HitsAt(float x) => Physics.Raycast(new Vector3(x, 0, -5), Vector3.UnitZ, 10f);
        Assert.True(HitsAt(0));

        parent.transform.position = new Vector3(10, 0, 0);
        Assert.True(HitsAt(10));
        parent.transform.position = new Vector3(20, 0, 0);
        Assert.True(HitsAt(20));
        Assert.False(HitsAt(10));

        // Another reader brings the parent up to date between the writes, but not the box.
        grandparent.transform.position = new Vector3(1, 0, 0);
        _ = parent.transform.position;
        grandparent.transform.position = new Vector3(5, 0, 0);
        // The grandparent's 5 plus the parent's local 20 gives 25; a box with a stale position
        // would still be at 20 or 21.
        Assert.True(HitsAt(25));

        // Detaching keeps the world position, so moving the former grandparent afterwards leaves
        // the box at 25.
        box.transform.SetParent(null);
        grandparent.transform.position = Vector3.Zero;
        Assert.True(HitsAt(25));
        // A width of 21 around x 25 covers 14.5 to 35.5, which takes in 15.
        box.transform.localScale = new Vector3(21, 1, 1);
        Assert.True(HitsAt(15));
    }

    /// <summary>
    /// Casts 10 units straight down and turns a miss into null, so a test can compare the outcome
    /// in one expression.
    /// </summary>
    private static Collider? Hit(Vector3 origin, int mask) =>
        Physics.Raycast(origin, -Vector3.UnitY, out var hit, 10f, mask) ? hit.collider : null;
}
