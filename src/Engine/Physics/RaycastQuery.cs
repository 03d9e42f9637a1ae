/*
 * Answers ray queries against the colliders in a broad-phase grid, giving either the nearest hit
 * or the full list ordered by distance. Nearest and All both start with Prepare, which makes the
 * direction a unit vector, makes an endless ray finite and fills the candidate list. Hit then
 * filters a candidate by trigger flag and layer before it tests the exact shape. The lists belong
 * to the instance and are overwritten by the next query, so two queries must not overlap on one
 * instance.
 */
using Engine.Physics.BroadPhase;
using System.Numerics;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>
/// Ray casts against the registered colliders: the broad phase gives the colliders near the ray,
/// the shapes give exact hits.
/// </summary>
internal sealed class RaycastQuery(BroadPhaseGrid grid)
{
    private readonly List<Collider> _candidates = [];
    private readonly List<RaycastHit> _hits = [];

    public bool Nearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit nearest)
    {
        nearest = default;
        if (!Prepare(origin, ref direction, ref maxDistance)) return false;
        var found = false;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (!Hit(_candidates[i], origin, direction, maxDistance, layerMask, hitTriggers, out var hit)) continue;
            // On equal distances the earlier candidate stays, so a tie follows the order the grid
            // returned.
            if (found && hit.distance >= nearest.distance) continue;
            nearest = hit;
            found = true;
        }
        return found;
    }

    public RaycastHit[] All(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!Prepare(origin, ref direction, ref maxDistance)) return [];
        _hits.Clear();
        for (var i = 0; i < _candidates.Count; i++)
            if (Hit(_candidates[i], origin, direction, maxDistance, layerMask, hitTriggers, out var hit)) _hits.Add(hit);
        // List.Sort is not stable, so hits at equal distances have no fixed order.
        _hits.Sort(static (x, y) => x.distance.CompareTo(y.distance));
        return _hits.ToArray();
    }

    /// <summary>Normalises the direction, clips an endless ray to what exists, and gathers the _candidates.</summary>
    private bool Prepare(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        _candidates.Clear();
        var length = direction.Length();
        // The negated comparison also refuses a NaN maxDistance, which a plain "<= 0" would let
        // through.
        if (length < 1e-9f || !(maxDistance > 0f) || float.IsNaN(length)) return false;
        direction /= length;
        // Infinity times a zero direction component would put NaN into the end point below.
        if (float.IsPositiveInfinity(maxDistance)) maxDistance = DistanceToLeave(grid.Extent, origin, direction);
        // Bounds of -1 to 1 on X, origin 5 and direction +X give about -4: the world lies behind
        // the ray.
        if (!(maxDistance > 0f)) return false;
        var end = origin + direction * maxDistance;
        grid.Query(new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)), _candidates);
        return true;
    }

    private static bool Hit(Collider collider, Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (collider.isTrigger && !hitTriggers) return false;
        if ((layerMask & (1 << collider.gameObject.layer)) == 0) return false;
        if (!ShapeRaycast.Cast(collider.state.shape, origin, direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit { point = origin + direction * distance, normal = normal, distance = distance, collider = collider };
        return true;
    }

    /// <summary>How far the ray runs before it has left the box for good (0 when it never meets it).</summary>
    private static float DistanceToLeave(in Aabb box, Vector3 origin, Vector3 direction)
    {
        var exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-9f)
            {
                if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis]) return 0f;
                continue;
            }
            // The face through which the ray leaves this axis's slab; the smallest such distance
            // ends its stay in the box.
            var far = ((d > 0 ? box.Max[axis] : box.Min[axis]) - origin[axis]) / d;
            exit = MathF.Min(exit, far);
        }
        // The small margin keeps a surface lying right on the boundary within reach despite
        // rounding.
        return float.IsPositiveInfinity(exit) ? 0f : exit + 1e-3f;
    }
}
