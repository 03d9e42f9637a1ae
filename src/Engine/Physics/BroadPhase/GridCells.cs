namespace Engine.Physics.BroadPhase;

/// <summary>The inclusive range of grid cells a collider's bounds cover.</summary>
internal readonly record struct GridCells(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ)
{
    public long Count => (long)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);
}
