using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>The walkable surfaces of one world, for agents to find the floor they stand on.</summary>
public sealed class NavigationWorld : EngineSystem
{
    private readonly List<NavSurface> _surfaces = [];

    internal void Add(NavSurface surface)
    {
        if (!_surfaces.Contains(surface)) _surfaces.Add(surface);
    }

    internal void Remove(NavSurface surface) => _surfaces.Remove(surface);

    /// <summary>The surface under the point, else the nearest one; null when there is none.</summary>
    public NavSurface? SurfaceFor(Vector3 point)
    {
        NavSurface? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < _surfaces.Count; i++)
        {
            // Between surfaces that both hold the point (floors one above the other), the nearer in height wins.
            var distance = _surfaces[i].DistanceOutside(point) + MathF.Abs(point.Y - _surfaces[i].transform.position.Y) * 1e-3f;
            if (distance >= bestDistance) continue;
            best = _surfaces[i];
            bestDistance = distance;
        }
        return best;
    }
}
