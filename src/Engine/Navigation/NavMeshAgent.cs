using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Timing;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the walkable surface it stands on: <see cref="SetDestination"/> plans a
/// path, and each frame the agent moves along it at <see cref="speed"/>, turns toward where it goes,
/// and lands exactly on the destination. Writing the object's position from outside warps the
/// agent there. Agents do not avoid each other.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float Arrived = 1e-5f;

    /// <summary>World units per second.</summary>
    public float speed = 3.5f;
    /// <summary>Degrees per second the agent turns toward its motion.</summary>
    public float angularSpeed = 120f;
    /// <summary>The agent stops once the rest of its path is this short.</summary>
    public float stoppingDistance;

    [RuntimeOnly] private readonly List<Vector3> _corners = [];
    [RuntimeOnly] private int _nextCorner;
    [RuntimeOnly] private Vector3 _nextPosition;
    [RuntimeOnly] private Vector3 _destination;
    [RuntimeOnly] private NavSurface? _surface;
    [RuntimeOnly] private int _writtenVersion = -1;

    /// <summary>Where the agent is going: the requested point projected onto the walkable floor.</summary>
    public Vector3 destination
    {
        get
        {
            Follow();
            return _destination;
        }
        set => SetDestination(value);
    }

    /// <summary>Where the agent stands, as the navigation sees it.</summary>
    public Vector3 nextPosition
    {
        get
        {
            Follow();
            return _nextPosition;
        }
    }

    public bool hasPath => _nextCorner < _corners.Count;

    /// <summary>The length of the path still ahead; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            Follow();
            if (!hasPath) return 0f;
            var total = 0f;
            var from = _nextPosition;
            for (var i = _nextCorner; i < _corners.Count; i++)
            {
                total += Vector3.Distance(from, _corners[i]);
                from = _corners[i];
            }
            return total;
        }
    }

    /// <summary>Plans a path to the walkable point nearest the target; false when the agent stands on no surface.</summary>
    public bool SetDestination(Vector3 target)
    {
        Follow();
        if (_surface == null)
        {
            Debug.LogWarning($"NavMeshAgent on {name}: no walkable surface to move on; destination ignored");
            return false;
        }
        if (!_surface.grid.NearestWalkable(target, out _destination)) return false;
        _corners.Clear();
        _nextCorner = 0;
        if (Vector3.DistanceSquared(_nextPosition, _destination) <= Arrived * Arrived) return true;
        _surface.pathfinder.FindPath(_nextPosition, _destination, _corners, out _);
        return true;
    }

    /// <summary>Puts the agent at the walkable point nearest the position and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        _surface = World.Current.System<NavigationWorld>().SurfaceFor(position);
        _corners.Clear();
        _nextCorner = 0;
        if (_surface == null || !_surface.grid.NearestWalkable(position, out var placed))
        {
            _nextPosition = _destination = position;
            Write(position, turnToward: null);
            return false;
        }
        _nextPosition = _destination = placed;
        Write(placed, turnToward: null);
        return true;
    }

    protected internal override void Update()
    {
        Follow();
        if (!hasPath) return;
        var budget = speed * Time.deltaTime;
        var remaining = remainingDistance;
        if (stoppingDistance > 0f) budget = MathF.Min(budget, MathF.Max(0f, remaining - stoppingDistance));
        var from = _nextPosition;
        var position = from;
        while (budget > 0f && hasPath)
        {
            var corner = _corners[_nextCorner];
            var leg = Vector3.Distance(position, corner);
            if (leg <= budget)
            {
                position = corner;
                budget -= leg;
                _nextCorner++;
            }
            else
            {
                position += (corner - position) * (budget / leg);
                budget = 0f;
            }
        }
        // Reaching a corner takes its exact coordinates, so the walk ends exactly on the destination.
        if (hasPath && stoppingDistance > 0f && remaining - Vector3.Distance(from, position) <= stoppingDistance + Arrived) EndPath();
        _nextPosition = position;
        Write(position, turnToward: position - from);
    }

    private void EndPath()
    {
        _corners.Clear();
        _nextCorner = 0;
    }

    /// <summary>Finds the surface on first use (and again while it has none), and treats a position written from outside as a warp.</summary>
    private void Follow()
    {
        var t = transform;
        if (_surface is not { isActiveAndEnabled: true }) Warp(t.position);
        else if (t.version != _writtenVersion)
        {
            if (t.position != _nextPosition) Warp(t.position);
            else _writtenVersion = t.version;
        }
    }

    private void Write(Vector3 position, Vector3? turnToward)
    {
        var t = transform;
        if (t.position != position) t.position = position;
        if (turnToward is { } motion && angularSpeed > 0f)
        {
            motion.Y = 0f;
            if (motion.LengthSquared() > 1e-12f)
                t.rotation = RotateTowards(t.rotation, EulerAngles.LookRotation(motion, Vector3.UnitY), angularSpeed * Time.deltaTime);
        }
        _writtenVersion = t.version;
    }

    private static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, to)), 1f);
        var angle = 2f * MathF.Acos(dot) * (180f / MathF.PI);
        return angle <= maxDegrees || angle < 1e-4f ? to : Quaternion.Slerp(from, to, maxDegrees / angle);
    }
}
