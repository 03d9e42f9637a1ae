using System.Numerics;
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// A walkable floor: a rectangle of <see cref="size"/> (x by z) centred on the object, on the plane
/// at the object's height (place it at the floor's top). Its grid is baked from the blocking
/// colliders, other than the object's own, the first time an agent needs it; call
/// <see cref="Bake"/> again after the furniture moves.
/// </summary>
public sealed class NavSurface : Behaviour
{
    public Vector2 size = new(10f, 10f);
    public float cellSize = 0.25f;
    /// <summary>How far agents keep their centres from obstacles.</summary>
    public float agentRadius = 0.5f;
    public float agentHeight = 2f;
    public LayerMask blockingLayers = LayerMask.Everything;

    [RuntimeOnly] private NavGrid? _grid;
    [RuntimeOnly] private GridPathfinder? _pathfinder;

    public NavGrid grid => _grid ?? Bake();

    internal GridPathfinder pathfinder
    {
        get
        {
            if (_pathfinder == null) Bake();
            return _pathfinder!;
        }
    }

    public NavGrid Bake()
    {
        _grid = NavGridBaker.Bake(gameObject, size, cellSize, agentRadius, agentHeight, blockingLayers);
        _pathfinder = new GridPathfinder(_grid);
        return _grid;
    }

    /// <summary>How far the point lies outside the rectangle on the floor plane; 0 inside.</summary>
    internal float DistanceOutside(Vector3 point)
    {
        var middle = transform.position;
        var dx = MathF.Max(0f, MathF.Abs(point.X - middle.X) - size.X * 0.5f);
        var dz = MathF.Max(0f, MathF.Abs(point.Z - middle.Z) - size.Y * 0.5f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    protected internal override void OnEnable() => World.Current.System<NavigationWorld>().Add(this);

    protected internal override void OnDisable() => World.Current.FindSystem<NavigationWorld>()?.Remove(this);
}
