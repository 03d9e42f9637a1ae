using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A* over a grid's cells (eight neighbours, no cutting past a blocked corner), then the path is
/// pulled straight: each corner is the farthest later point still in plain sight. When the goal
/// cannot be reached the path ends at the reachable cell nearest to it. Work arrays are kept
/// between searches.
/// </summary>
internal sealed class GridPathfinder
{
    private static readonly (int dx, int dz)[] Neighbours = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavGrid _grid;
    private readonly float[] _cost;
    private readonly int[] _cameFrom;
    private readonly int[] _visited;   // search stamp when the cell's cost is valid
    private readonly int[] _closed;
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<int> _cells = [];
    private int _stamp;

    public GridPathfinder(NavGrid grid)
    {
        _grid = grid;
        var count = grid.width * grid.depth;
        _cost = new float[count];
        _cameFrom = new int[count];
        _visited = new int[count];
        _closed = new int[count];
    }

    /// <summary>Fills <paramref name="corners"/> with the points to walk through after <paramref name="from"/>; false when no walkable cell is reachable.</summary>
    /// <param name="reachedGoal">False when the path stops short, at the reachable point nearest the goal.</param>
    public bool FindPath(Vector3 from, Vector3 goal, List<Vector3> corners, out bool reachedGoal)
    {
        corners.Clear();
        reachedGoal = false;
        if (!_grid.NearestWalkable(from, out var start)) return false;
        var (sx, sz) = _grid.CellOf(start);
        var (gx, gz) = _grid.CellOf(goal);
        var end = Search(_grid.Index(sx, sz), _grid.Index(gx, gz), gx, gz);
        reachedGoal = end == _grid.Index(gx, gz);
        var target = reachedGoal ? goal : _grid.CellCenter(end % _grid.width, end / _grid.width);

        _cells.Clear();
        for (var cell = end; cell != _grid.Index(sx, sz); cell = _cameFrom[cell]) _cells.Add(cell);
        _cells.Reverse();
        // An agent standing off the walkable cells first steps onto them.
        if (new Vector2(from.X - start.X, from.Z - start.Z).LengthSquared() > 1e-8f) corners.Add(start);
        Smooth(start, target, corners);
        return true;
    }

    /// <summary>The goal's index when it is reached, else the closed cell nearest to the goal.</summary>
    private int Search(int start, int goal, int gx, int gz)
    {
        var stamp = ++_stamp;
        _open.Clear();
        _cost[start] = 0f;
        _visited[start] = stamp;
        _open.Enqueue(start, Heuristic(start, gx, gz));
        var nearest = start;
        var nearestDistance = Heuristic(start, gx, gz);

        while (_open.TryDequeue(out var cell, out _))
        {
            if (_closed[cell] == stamp) continue;
            _closed[cell] = stamp;
            if (cell == goal) return goal;
            var h = Heuristic(cell, gx, gz);
            // Of the cells equally near the goal, the one reached soonest.
            if (h < nearestDistance - 1e-4f || (h < nearestDistance + 1e-4f && _cost[cell] < _cost[nearest]))
            {
                nearestDistance = MathF.Min(h, nearestDistance);
                nearest = cell;
            }

            var x = cell % _grid.width;
            var z = cell / _grid.width;
            foreach (var (dx, dz) in Neighbours)
            {
                var nx = x + dx;
                var nz = z + dz;
                if (!_grid.IsWalkable(nx, nz)) continue;
                if (dx != 0 && dz != 0 && (!_grid.IsWalkable(x + dx, z) || !_grid.IsWalkable(x, z + dz))) continue;
                var next = _grid.Index(nx, nz);
                if (_closed[next] == stamp) continue;
                var cost = _cost[cell] + (dx != 0 && dz != 0 ? MathF.Sqrt(2f) : 1f);
                if (_visited[next] == stamp && cost >= _cost[next]) continue;
                _visited[next] = stamp;
                _cost[next] = cost;
                _cameFrom[next] = cell;
                _open.Enqueue(next, cost + Heuristic(next, gx, gz));
            }
        }
        return nearest;
    }

    /// <summary>Octile distance in cells: exact on an open grid, so A* stays optimal.</summary>
    private float Heuristic(int cell, int gx, int gz)
    {
        var dx = Math.Abs(cell % _grid.width - gx);
        var dz = Math.Abs(cell / _grid.width - gz);
        return Math.Max(dx, dz) + (MathF.Sqrt(2f) - 1f) * Math.Min(dx, dz);
    }

    private void Smooth(Vector3 start, Vector3 target, List<Vector3> corners)
    {
        var anchor = start;
        var index = 0;   // the next path cell not yet passed
        while (index < _cells.Count && !_grid.LineIsWalkable(anchor, target))
        {
            var farthest = index;
            for (var i = _cells.Count - 1; i > index; i--)
            {
                if (!_grid.LineIsWalkable(anchor, Center(i))) continue;
                farthest = i;
                break;
            }
            anchor = Center(farthest);
            corners.Add(anchor);
            index = farthest + 1;
        }
        corners.Add(target);
    }

    private Vector3 Center(int pathIndex)
    {
        var cell = _cells[pathIndex];
        return _grid.CellCenter(cell % _grid.width, cell / _grid.width);
    }
}
