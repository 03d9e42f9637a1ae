/*
 * Finds nearest points on line segments, for a point against one segment and for two segments
 * against each other. Both methods work with parameters clamped to 0..1 along a segment, and both
 * accept segments that have shrunk to a point.
 */
using System.Numerics;

namespace Engine.Physics.Shapes;

internal static class Segments
{
    public static Vector3 ClosestPoint(Vector3 start, Vector3 end, Vector3 point)
    {
        var d = end - start;
        var lengthSquared = d.LengthSquared();
        if (lengthSquared < 1e-12f) return start;
        // From (0,0,0) to (4,0,0) with point (1,3,0): 4 / 16 = 0.25, giving (1,0,0).
        return start + d * Math.Clamp(Vector3.Dot(point - start, d) / lengthSquared, 0f, 1f);
    }

    /// <summary>The closest points of two segments (each may be a single point).</summary>
    public static void ClosestPoints(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        const float tiny = 1e-12f;
        if (a <= tiny && e <= tiny) { s = 0; t = 0; }
        else if (a <= tiny) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= tiny) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel segments make the denominator vanish, so s starts at 0 and t follows
                // from it.
                s = denominator > tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t invalidates s, which is solved again for that fixed end.
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
