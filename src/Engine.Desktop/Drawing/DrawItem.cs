namespace Engine.Desktop.Drawing;

/// <summary>One thing to draw in a view: which mesh with which surface, and its instance data.</summary>
internal struct DrawItem
{
    public GpuMesh mesh;
    public uint texture;
    public bool lit;
    public bool flipTextureV;
    public float depth;
    public InstanceBuffer.Instance instance;

    /// <summary>Items that can go to the GPU in the same instanced draw.</summary>
    public readonly bool SharesBatchWith(in DrawItem other) =>
        ReferenceEquals(mesh, other.mesh) && texture == other.texture && lit == other.lit && flipTextureV == other.flipTextureV;
}

/// <summary>Opaque items grouped by mesh and surface, so each group is one draw.</summary>
internal sealed class BatchOrder : IComparer<DrawItem>
{
    public static readonly BatchOrder Instance = new();

    public int Compare(DrawItem x, DrawItem y)
    {
        var c = x.mesh.id.CompareTo(y.mesh.id);
        if (c != 0) return c;
        c = x.texture.CompareTo(y.texture);
        if (c != 0) return c;
        c = x.lit.CompareTo(y.lit);
        return c != 0 ? c : x.flipTextureV.CompareTo(y.flipTextureV);
    }
}

/// <summary>Blended items farthest first, so nearer ones blend over them.</summary>
internal sealed class BackToFront : IComparer<DrawItem>
{
    public static readonly BackToFront Instance = new();

    public int Compare(DrawItem x, DrawItem y) => y.depth.CompareTo(x.depth);
}
