using System.Numerics;

namespace Engine.Physics.Shapes;

internal enum ShapeKind : byte { Box, Capsule }

/// <summary>
/// A collider's volume in world space. Spheres are capsules whose segment has no length,
/// so the narrow phase only has to know oriented boxes and capsules.
/// </summary>
internal struct Shape
{
    public ShapeKind kind;
    public Vector3 center;
    public Quaternion rotation;   // boxes: orientation; the box's axes are this rotation's
    public Vector3 halfExtents;   // boxes
    public Vector3 start, end;    // capsules: the core segment
    public float radius;          // capsules

    public static Shape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) => new()
    {
        kind = ShapeKind.Box, center = center, rotation = rotation, halfExtents = Vector3.Abs(halfExtents),
    };

    public static Shape Capsule(Vector3 start, Vector3 end, float radius) => new()
    {
        kind = ShapeKind.Capsule, center = (start + end) * 0.5f, rotation = Quaternion.Identity,
        start = start, end = end, radius = MathF.Abs(radius),
    };

    public readonly Aabb Bounds()
    {
        if (kind == ShapeKind.Capsule)
        {
            var r = new Vector3(radius);
            return new Aabb(Vector3.Min(start, end) - r, Vector3.Max(start, end) + r);
        }
        var x = Vector3.Transform(new Vector3(halfExtents.X, 0, 0), rotation);
        var y = Vector3.Transform(new Vector3(0, halfExtents.Y, 0), rotation);
        var z = Vector3.Transform(new Vector3(0, 0, halfExtents.Z), rotation);
        var extent = Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z);
        return new Aabb(center - extent, center + extent);
    }

    /// <summary>Exactly the same volume, field by field (a NaN never equals, so such a shape always counts as changed).</summary>
    public readonly bool SameAs(in Shape other) =>
        kind == other.kind && center == other.center && rotation == other.rotation && halfExtents == other.halfExtents &&
        start == other.start && end == other.end && radius == other.radius;

        /// <summary>A world point in the box's own frame, centred on the box.</summary>
    public readonly Vector3 ToBoxLocal(Vector3 world) => Vector3.Transform(world - center, Quaternion.Conjugate(rotation));

    public readonly Vector3 FromBoxLocalDirection(Vector3 local) => Vector3.Transform(local, rotation);
}
