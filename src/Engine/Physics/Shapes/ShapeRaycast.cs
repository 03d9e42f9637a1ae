/*
 * Finds where a ray first enters a box or a capsule, and the surface normal there. Cast picks the
 * routine by shape kind. Boxes are solved in their own frame by intersecting three slabs; capsules
 * take the earliest entry among two end spheres and the cylinder between them, which also covers
 * spheres, stored as capsules without length. Distances are in world units provided the direction
 * has unit length.
 */
using System.Numerics;

namespace Engine.Physics.Shapes;

/// <summary>Ray against one shape. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <param name="direction">A unit vector.</param>
    public static bool Cast(in Shape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastCapsule(shape, origin, direction, maxDistance, out distance, out normal);

    private static bool CastBox(in Shape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToBoxLocal(origin);
        // The direction is rotated but not moved; its length is unchanged, so distances found here
        // hold in world space too.
        var d = Vector3.Transform(direction, Quaternion.Conjugate(box.rotation));
        var h = box.halfExtents;
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        var enterSign = 0f;
        distance = 0;
        normal = default;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) < 1e-9f)
            {
                // A ray parallel to this slab misses if it starts outside it; inside, the slab
                // sets no limit.
                if (o[axis] < -h[axis] || o[axis] > h[axis]) return false;
                continue;
            }
            var t1 = (-h[axis] - o[axis]) / d[axis];
            var t2 = (h[axis] - o[axis]) / d[axis];
            var sign = -1f; // entering through the face on the negative side
            // With a negative direction component the positive face is met first, so the two
            // distances trade places.
            if (t1 > t2) { (t1, t2) = (t2, t1); sign = 1f; }
            // The ray is inside the box once it has entered the last slab, so the latest entry
            // gives the hit and its face.
            if (t1 > enter) { enter = t1; enterAxis = axis; enterSign = sign; }
            exit = MathF.Min(exit, t2);
        }
        // A negative entry means the ray starts inside or the box lies behind; entry after exit
        // means it left one slab before reaching another. With h = 1, origin (-5,0,0) and
        // direction +X, enter is 4, exit is 6 and the normal is -X.
        if (enterAxis < 0 || enter < 0 || enter > exit || enter > maxDistance) return false;
        var local = Vector3.Zero;
        local[enterAxis] = enterSign;
        normal = box.FromBoxLocalDirection(local);
        distance = enter;
        return true;
    }

    private static bool CastCapsule(in Shape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var r = capsule.radius;
        // Starting inside or exactly on the surface counts as no hit. The steps below rely on
        // this: from outside, the smallest entry of the three parts is the entry into the whole.
        if (Vector3.DistanceSquared(Segments.ClosestPoint(capsule.start, capsule.end, origin), origin) <= r * r) return false;

        var best = float.PositiveInfinity;
        if (SphereEntry(capsule.start, r, origin, direction, out var t)) best = t;
        if (SphereEntry(capsule.end, r, origin, direction, out t) && t < best) best = t;
        if (CylinderEntry(capsule.start, capsule.end, r, origin, direction, out t) && t < best) best = t;
        // Also ends the search when no part was hit, since best is then infinite and exceeds a
        // finite maxDistance.
        if (best > maxDistance) return false;

        var point = origin + direction * best;
        // The normal points from the nearest core point to the hit, which suits caps and side
        // alike.
        normal = Vector3.Normalize(point - Segments.ClosestPoint(capsule.start, capsule.end, point));
        distance = best;
        return true;
    }

    /// <summary>
    /// Solves t² + 2bt + c = 0 for the nearer root. A centre 5 ahead with radius 1 gives b = -5, c
    /// = 24 and t = 4.
    /// </summary>
    private static bool SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = m.LengthSquared() - radius * radius;
        var discriminant = b * b - c;
        t = -b - MathF.Sqrt(MathF.Max(discriminant, 0f));
        return discriminant >= 0 && t >= 0;
    }

    /// <summary>Entry into the round side of the capsule, between its two end caps.</summary>
    private static bool CylinderEntry(Vector3 start, Vector3 end, float radius, Vector3 origin, Vector3 direction, out float t)
    {
        t = 0;
        var axis = end - start;
        var length = axis.Length();
        if (length < 1e-6f) return false;
        axis /= length;
        var m = origin - start;
        // Removing the part along the axis reduces the problem to a ray against a circle. The
        // result is not a unit vector, so its squared length a stays in the quadratic.
        var dPerp = direction - axis * Vector3.Dot(direction, axis);
        var mPerp = m - axis * Vector3.Dot(m, axis);
        var a = dPerp.LengthSquared();
        // A ray along the axis cannot enter through the side; the end spheres handle it.
        if (a < 1e-12f) return false;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - radius * radius;
        var discriminant = b * b - a * c;
        if (discriminant < 0) return false;
        t = (-b - MathF.Sqrt(discriminant)) / a;
        if (t < 0) return false;
        // The quadratic describes an endless cylinder, so entries beyond either end of the core
        // are left to the spheres.
        var along = Vector3.Dot(m + direction * t, axis);
        return along >= 0 && along <= length;
    }
}
