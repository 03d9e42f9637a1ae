using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Walkable cells over a floor rectangle on the plane y = <see cref="height"/>. Cells are square,
/// indexed from the rectangle's low x, low z corner; a cell is walkable when an agent standing at
/// its centre touches no blocking collider.
/// </summary>
public sealed class NavGrid
{
    private readonly bool[] _walkable;

    public NavGrid(Vector2 minXZ, int width, int depth, float cellSize, float height)
    {
        if (width <= 0 || depth <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a walkable grid needs at least one cell");
        if (!(cellSize > 0f)) throw new ArgumentOutOfRangeException(nameof(cellSize), "cells need a positive size");
        this.minXZ = minXZ;
        this.width = width;
        this.depth = depth;
        this.cellSize = cellSize;
        this.height = height;
        _walkable = new bool[width * depth];
        Array.Fill(_walkable, true);
    }

    public Vector2 minXZ { get; }
    public int width { get; }
    public int depth { get; }
    public float cellSize { get; }
    public float height { get; }
    public Vector2 maxXZ => minXZ + new Vector2(width, depth) * cellSize;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth && _walkable[z * width + x];

    internal bool IsWalkable(int index) => _walkable[index];

    public void SetWalkable(int x, int z, bool walkable) => _walkable[z * width + x] = walkable;

    internal int Index(int x, int z) => z * width + x;

    /// <summary>The cell under a world point, clamped to the grid.</summary>
    public (int x, int z) CellOf(Vector3 point) => (
        Math.Clamp((int)MathF.Floor((point.X - minXZ.X) / cellSize), 0, width - 1),
        Math.Clamp((int)MathF.Floor((point.Z - minXZ.Y) / cellSize), 0, depth - 1));

    public Vector3 CellCenter(int x, int z) => new(minXZ.X + (x + 0.5f) * cellSize, height, minXZ.Y + (z + 0.5f) * cellSize);

    /// <summary>
    /// The walkable point nearest the target, on the grid's plane: the target itself when it stands
    /// on a walkable cell, else the closest point of the nearest walkable cell. False when nothing is walkable.
    /// </summary>
    public bool NearestWalkable(Vector3 target, out Vector3 nearest)
    {
        var onPlane = new Vector3(
            Math.Clamp(target.X, minXZ.X, maxXZ.X - 1e-4f), height, Math.Clamp(target.Z, minXZ.Y, maxXZ.Y - 1e-4f));
        var (cx, cz) = CellOf(onPlane);
        nearest = onPlane;
        if (IsWalkable(cx, cz)) return true;

        // Search square rings of growing radius until no further ring can hold a nearer cell.
        var best = float.PositiveInfinity;
        var limit = Math.Max(width, depth);
        for (var ring = 1; ring <= limit; ring++)
        {
            for (var x = cx - ring; x <= cx + ring; x++)
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring || !IsWalkable(x, z)) continue;
                var point = ClosestPointInCell(x, z, onPlane);
                var distance = Vector3.DistanceSquared(point, onPlane);
                if (distance >= best) continue;
                best = distance;
                nearest = point;
            }
            if (!float.IsPositiveInfinity(best) && ring * cellSize >= MathF.Sqrt(best)) break;
        }
        return !float.IsPositiveInfinity(best);
    }

    private Vector3 ClosestPointInCell(int x, int z, Vector3 point)
    {
        // Kept a hair inside the cell so the point's own cell is the walkable one.
        var inset = cellSize * 1e-3f;
        var lowX = minXZ.X + x * cellSize;
        var lowZ = minXZ.Y + z * cellSize;
        return new Vector3(
            Math.Clamp(point.X, lowX + inset, lowX + cellSize - inset), height,
            Math.Clamp(point.Z, lowZ + inset, lowZ + cellSize - inset));
    }

    /// <summary>Whether the straight line between two points crosses only walkable cells.</summary>
    public bool LineIsWalkable(Vector3 from, Vector3 to)
    {
        var x0 = (from.X - minXZ.X) / cellSize;
        var z0 = (from.Z - minXZ.Y) / cellSize;
        var x1 = (to.X - minXZ.X) / cellSize;
        var z1 = (to.Z - minXZ.Y) / cellSize;
        var x = (int)MathF.Floor(x0);
        var z = (int)MathF.Floor(z0);
        var endX = (int)MathF.Floor(x1);
        var endZ = (int)MathF.Floor(z1);
        var dx = x1 - x0;
        var dz = z1 - z0;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var tDeltaX = stepX != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        var tDeltaZ = stepZ != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        var tMaxX = stepX > 0 ? (x + 1 - x0) * tDeltaX : stepX < 0 ? (x0 - x) * tDeltaX : float.PositiveInfinity;
        var tMaxZ = stepZ > 0 ? (z + 1 - z0) * tDeltaZ : stepZ < 0 ? (z0 - z) * tDeltaZ : float.PositiveInfinity;

        for (var guard = 0; guard <= width + depth + 2; guard++)
        {
            if (!IsWalkable(x, z)) return false;
            if (x == endX && z == endZ) return true;
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-6f)
            {
                // Through a corner exactly: both side cells must be open too, as for a diagonal step.
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ) { x += stepX; tMaxX += tDeltaX; }
            else { z += stepZ; tMaxZ += tDeltaZ; }
        }
        return false;
    }
}
