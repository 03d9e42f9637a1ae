using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Physics.Shapes;

namespace Engine.Navigation;

/// <summary>
/// Marks the cells where an upright agent (a capsule of the agent's radius and height standing on
/// the floor plane) would touch a blocking collider: an enabled solid collider in the blocking
/// layers with no rigid body, since things that move do not shape the walkable floor. The floor's
/// own colliders (on the surface's object) never block it.
/// </summary>
internal static class NavGridBaker
{
    /// <summary>What lies lower than this over the floor plane (the floor itself, rugs, thresholds) does not block.</summary>
    public const float StepHeight = 0.25f;

    public static NavGrid Bake(GameObject floor, Vector2 size, float cellSize, float agentRadius, float agentHeight, LayerMask blockingLayers)
    {
        var center = floor.transform.position;
        var width = Math.Max(1, (int)MathF.Ceiling(size.X / cellSize - 1e-4f));
        var depth = Math.Max(1, (int)MathF.Ceiling(size.Y / cellSize - 1e-4f));
        var minXZ = new Vector2(center.X - width * cellSize * 0.5f, center.Z - depth * cellSize * 0.5f);
        var grid = new NavGrid(minXZ, width, depth, cellSize, center.Y);
        var physics = World.Current.FindSystem<PhysicsWorld>();
        if (physics == null) return grid;

        var radius = MathF.Max(agentRadius, 1e-3f);
        var low = center.Y + StepHeight + radius;
        var high = MathF.Max(low, center.Y + agentHeight - radius);
        var area = new Aabb(
            new Vector3(minXZ.X - radius, center.Y + StepHeight, minXZ.Y - radius),
            new Vector3(grid.maxXZ.X + radius, center.Y + MathF.Max(agentHeight, StepHeight + 2 * radius), grid.maxXZ.Y + radius));
        var found = new List<Collider>();
        physics.Overlapping(area, found);

        foreach (var collider in found)
        {
            if (collider.isTrigger || collider.state.body != null || ReferenceEquals(collider.gameObject, floor) ||
                !blockingLayers.Contains(collider.gameObject.layer)) continue;
            var bounds = collider.state.bounds;
            var (x0, z0) = grid.CellOf(bounds.Min - new Vector3(radius));
            var (x1, z1) = grid.CellOf(bounds.Max + new Vector3(radius));
            for (var x = x0; x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                if (!grid.IsWalkable(x, z)) continue;
                var foot = grid.CellCenter(x, z);
                var agent = Shape.Capsule(foot with { Y = low }, foot with { Y = high }, radius);
                if (ShapeContact.Separation(agent, collider.state.shape, out _) < 0f) grid.SetWalkable(x, z, false);
            }
        }
        return grid;
    }
}
