using System.Numerics;
using Engine.Physics.Shapes;

namespace Engine.Physics.BroadPhase;

/// <summary>
/// A uniform grid over world space, hashed so that only occupied cells cost memory. A collider sits
/// in every cell its bounds touch; colliders that would cover very many cells (floors, long roads)
/// are kept in a short list that every query scans instead. A cell that empties hands its list back
/// for the next new cell, so colliders moving on into new ground (a runner down its track) allocate nothing.
/// </summary>
internal sealed class BroadPhaseGrid(float cellSize)
{
    private const long MaxCellsPerCollider = 64;

    // Room for a crowd (a runner's stack of cups, the hands of a bonus stage) from the start: lists
    // are handed from cell to cell as colliders move, so one that had to grow in play would allocate.
    private const int CellCapacity = 32;

    private readonly float _inverseCellSize = 1f / cellSize;
    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _oversize = [];
    private readonly Stack<List<Collider>> _spareCells = new();
    private int _stamp;

    /// <summary>Grows to cover everything ever inserted; infinite rays are clipped to it.</summary>
    public Aabb Extent { get; private set; } = EmptyExtent;

    private static readonly Aabb EmptyExtent = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public void Insert(Collider collider)
    {
        ref var state = ref collider.state;
        var bounds = state.bounds;
        Extent = Extent.Union(bounds);
        var cells = CellsOf(bounds);
        state.cells = cells;
        if (cells.Count > MaxCellsPerCollider)
        {
            state.oversizeIndex = _oversize.Count;
            _oversize.Add(collider);
            return;
        }
        state.oversizeIndex = -1;
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        for (var y = cells.MinY; y <= cells.MaxY; y++)
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            CellAt(Key(x, y, z)).Add(collider);
    }

    public void Remove(Collider collider)
    {
        ref var state = ref collider.state;
        if (state.oversizeIndex >= 0)
        {
            var last = _oversize[^1];
            _oversize[state.oversizeIndex] = last;
            last.state.oversizeIndex = state.oversizeIndex;
            _oversize.RemoveAt(_oversize.Count - 1);
            state.oversizeIndex = -1;
            return;
        }
        var cells = state.cells;
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        for (var y = cells.MinY; y <= cells.MaxY; y++)
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            RemoveFromCell(Key(x, y, z), collider);
    }

    /// <summary>Call after the collider's bounds changed; cheap while it stays in the same cells.</summary>
    public void Move(Collider collider)
    {
        var bounds = collider.state.bounds;
        Extent = Extent.Union(bounds);
        if (collider.state.oversizeIndex < 0 && CellsOf(bounds) == collider.state.cells) return;
        Remove(collider);
        Insert(collider);
    }

    /// <summary>Adds each collider whose bounds overlap the box, once.</summary>
    public void Query(in Aabb box, List<Collider> results)
    {
        var stamp = ++_stamp;
        for (var i = 0; i < _oversize.Count; i++) Consider(_oversize[i], box, stamp, results);

        var cells = CellsOf(box);
        if (cells.Count > MaxCellsPerCollider * 16)
        {
            // A huge query (a long diagonal ray) is cheaper as a scan of what the cells hold.
            foreach (var list in _cells.Values)
                for (var i = 0; i < list.Count; i++) Consider(list[i], box, stamp, results);
            return;
        }
        for (var x = cells.MinX; x <= cells.MaxX; x++)
        for (var y = cells.MinY; y <= cells.MaxY; y++)
        for (var z = cells.MinZ; z <= cells.MaxZ; z++)
        {
            if (!_cells.TryGetValue(Key(x, y, z), out var list)) continue;
            for (var i = 0; i < list.Count; i++) Consider(list[i], box, stamp, results);
        }
    }

    private static void Consider(Collider candidate, in Aabb box, int stamp, List<Collider> results)
    {
        ref var state = ref candidate.state;
        if (state.queryStamp == stamp) return;
        state.queryStamp = stamp;
        if (state.bounds.Overlaps(box, 0f)) results.Add(candidate);
    }

    private GridCells CellsOf(in Aabb bounds) => new(
        Cell(bounds.Min.X), Cell(bounds.Min.Y), Cell(bounds.Min.Z),
        Cell(bounds.Max.X), Cell(bounds.Max.Y), Cell(bounds.Max.Z));

    private int Cell(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * _inverseCellSize), -(1 << 20), (1 << 20) - 1);

    private static long Key(int x, int y, int z) =>
        ((long)(x + (1 << 20)) << 42) | ((long)(y + (1 << 20)) << 21) | (long)(z + (1 << 20));

    private List<Collider> CellAt(long key)
    {
        if (_cells.TryGetValue(key, out var list)) return list;
        list = _spareCells.Count > 0 ? _spareCells.Pop() : new List<Collider>(CellCapacity);
        _cells.Add(key, list);
        return list;
    }

    private void RemoveFromCell(long key, Collider collider)
    {
        if (!_cells.TryGetValue(key, out var list)) return;
        var index = list.IndexOf(collider);
        if (index < 0) return;
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
        if (list.Count > 0) return;
        _cells.Remove(key);
        _spareCells.Push(list);
    }

    /// <summary>Forgets every cell, keeping the lists for the next level's; for when the world has no colliders left.</summary>
    public void Clear()
    {
        foreach (var list in _cells.Values)
        {
            list.Clear();
            _spareCells.Push(list);
        }
        _cells.Clear();
        _oversize.Clear();
        Extent = EmptyExtent;
    }
}
