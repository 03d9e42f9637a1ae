/*
 * Measures the signed distance between two shapes and the direction that parts them. Separation
 * picks a routine by the pair of kinds: capsules compare their core segments, a capsule and a box
 * are compared in the box's own frame, and two boxes go through a separating-axis test. The
 * routines share one sign convention, positive for a gap and negative for overlap, with the normal
 * pointing from the second shape towards the first. No state is kept between calls.
 */
using System.Numerics;

namespace Engine.Physics.Shapes;

/// <summary>
/// How far apart two shapes are and which way to push the first out of the second. A negative
/// separation is a penetration depth; for separated shapes the value is exact for capsules and a
/// lower bound for boxes, which is all the contact skin needs.
/// </summary>
internal static class ShapeContact
{
    /// <summary>
    /// Below this length a difference vector is too short to give a dependable direction.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <param name="normal">Unit direction that moves <paramref name="a"/> away from <paramref name="b"/>.</param>
    public static float Separation(in Shape a, in Shape b, out Vector3 normal)
    {
        if (a.kind == ShapeKind.Capsule)
            return b.kind == ShapeKind.Capsule ? CapsuleCapsule(a, b, out normal) : CapsuleBox(a, b, out normal);
        if (b.kind == ShapeKind.Capsule)
        {
            // CapsuleBox takes the capsule first, so the arguments are swapped and the normal is
            // turned round to push the box instead.
            var separation = CapsuleBox(b, a, out normal);
            normal = -normal;
            return separation;
        }
        return BoxBox(a, b, out normal);
    }

    private static float CapsuleCapsule(in Shape a, in Shape b, out Vector3 normal)
    {
        Segments.ClosestPoints(a.start, a.end, b.start, b.end, out var onA, out var onB);
        var delta = onA - onB;
        var distance = delta.Length();
        // When the core segments touch or cross there is no direction between them, so the centres
        // supply one.
        normal = distance > Epsilon ? delta / distance : FallbackNormal(a.center - b.center);
        // Cores 1.5 apart with radii of 1 each give -0.5, a penetration of half a unit.
        return distance - a.radius - b.radius;
    }

    private static float CapsuleBox(in Shape capsule, in Shape box, out Vector3 normal)
    {
        // In the box's frame the box is simply -h to h on each axis, so clamping a point yields
        // its nearest point in the box.
        var p0 = box.ToBoxLocal(capsule.start);
        var p1 = box.ToBoxLocal(capsule.end);
        var h = box.halfExtents;
        var t = ClosestParameterToBox(p0, p1, h);
        var onSegment = Vector3.Lerp(p0, p1, t);
        var onBox = Vector3.Clamp(onSegment, -h, h);
        var delta = onSegment - onBox;
        var distance = delta.Length();
        if (distance > Epsilon)
        {
            normal = box.FromBoxLocalDirection(delta / distance);
            return distance - capsule.radius;
        }

        // The core segment reaches into the box: leave along the box axis that needs the least travel.
        var best = float.NegativeInfinity;
        var localNormal = Vector3.UnitY;
        for (var axis = 0; axis < 3; axis++)
        {
            // Example on X with h = 1, a core at 0.8 and radius 0.5: lo is 0.3 and hi is 1.3, so
            // pushUp is 0.7 and pushDown 2.3. The travel is 0.7 and the direction +X.
            var lo = MathF.Min(p0[axis], p1[axis]) - capsule.radius;
            var hi = MathF.Max(p0[axis], p1[axis]) + capsule.radius;
            var pushUp = h[axis] - lo;     // travel along +axis to clear the box
            var pushDown = hi + h[axis];   // travel along -axis
            var travel = MathF.Min(pushUp, pushDown);
            // Travel is stored negated, so the largest value is the shortest way out; a tie keeps
            // the earlier axis.
            if (-travel <= best) continue;
            best = -travel;
            localNormal = Vector3.Zero;
            localNormal[axis] = pushUp <= pushDown ? 1f : -1f;
        }
        normal = box.FromBoxLocalDirection(localNormal);
        return best;
    }

    /// <summary>The segment parameter nearest the box; the squared distance is convex along the segment.</summary>
    private static float ClosestParameterToBox(Vector3 p0, Vector3 p1, Vector3 h)
    {
        // Spheres arrive here as segments without length, for which the search would be wasted
        // work.
        if (Vector3.DistanceSquared(p0, p1) < Epsilon * Epsilon) return 0f;
        float lo = 0f, hi = 1f;
        // Ternary search: a pass keeps two thirds of the range, so 40 passes shrink it to about
        // 1e-7. Convexity is what makes it valid to drop the third beyond the worse probe.
        for (var i = 0; i < 40; i++)
        {
            var m1 = lo + (hi - lo) / 3f;
            var m2 = hi - (hi - lo) / 3f;
            if (DistanceSquaredToBox(Vector3.Lerp(p0, p1, m1), h) <= DistanceSquaredToBox(Vector3.Lerp(p0, p1, m2), h)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    private static float DistanceSquaredToBox(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Vector3.Clamp(p, -h, h));

    /// <summary>
    /// Tests the three face directions of each box and the nine cross products of their edges, and
    /// keeps the axis with the largest gap. If the boxes overlap on every axis, that is the
    /// shallowest penetration; otherwise it is a positive gap.
    /// </summary>
    private static float BoxBox(in Shape a, in Shape b, out Vector3 normal)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        for (var i = 0; i < 3; i++)
        {
            axesA[i] = Axis(a, i);
            axesB[i] = Axis(b, i);
        }
        var offset = a.center - b.center;
        var best = float.NegativeInfinity;
        normal = Vector3.UnitY;
        for (var i = 0; i < 3; i++)
        {
            TestAxis(axesA[i], a, axesA, b, axesB, offset, ref best, ref normal);
            TestAxis(axesB[i], a, axesA, b, axesB, offset, ref best, ref normal);
        }
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
        {
            var cross = Vector3.Cross(axesA[i], axesB[j]);
            var length = cross.Length();
            // Nearly parallel edges give a cross product too short to normalise.
            if (length > 1e-4f) TestAxis(cross / length, a, axesA, b, axesB, offset, ref best, ref normal);
        }
        return best;
    }

    private static void TestAxis(Vector3 axis, in Shape a, ReadOnlySpan<Vector3> axesA, in Shape b, ReadOnlySpan<Vector3> axesB,
        Vector3 offset, ref float best, ref Vector3 normal)
    {
        var reach = Reach(a.halfExtents, axesA, axis) + Reach(b.halfExtents, axesB, axis);
        var along = Vector3.Dot(offset, axis);
        // Centres 1.8 apart along the axis with reaches of 1 and 1 give -0.2.
        var gap = MathF.Abs(along) - reach;
        // Ties keep the earlier axis, so face directions win over edge pairs, which are tested
        // later.
        if (gap <= best) return;
        best = gap;
        // The offset runs from b to a, so matching its sign makes the normal push a away.
        normal = along >= 0 ? axis : -axis;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A cube with half-size 0.5, seen along a
    /// face diagonal, reaches 0.5 * 0.707 * 2, about 0.707.
    /// </summary>
    private static float Reach(Vector3 half, ReadOnlySpan<Vector3> axes, Vector3 axis) =>
        half.X * MathF.Abs(Vector3.Dot(axes[0], axis)) +
        half.Y * MathF.Abs(Vector3.Dot(axes[1], axis)) +
        half.Z * MathF.Abs(Vector3.Dot(axes[2], axis));

    private static Vector3 Axis(in Shape box, int index) => index switch
    {
        0 => Vector3.Transform(Vector3.UnitX, box.rotation),
        1 => Vector3.Transform(Vector3.UnitY, box.rotation),
        _ => Vector3.Transform(Vector3.UnitZ, box.rotation),
    };

    /// <summary>
    /// Falls back to straight up when the centres coincide too, so callers still get a unit vector.
    /// </summary>
    private static Vector3 FallbackNormal(Vector3 direction)
    {
        var length = direction.Length();
        return length > Epsilon ? direction / length : Vector3.UnitY;
    }
}
