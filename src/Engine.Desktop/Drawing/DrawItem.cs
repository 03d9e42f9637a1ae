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

/// <summary>The orders draw lists are sorted in; kept as delegates so sorting allocates nothing.</summary>
internal static class DrawOrder
{
    /// <summary>Opaque items grouped by mesh and surface, so each group is one draw.</summary>
    public static readonly Comparison<DrawItem> Batches = static (x, y) =>
    {
        var c = x.mesh.id.CompareTo(y.mesh.id);
        if (c != 0) return c;
        c = x.texture.CompareTo(y.texture);
        if (c != 0) return c;
        c = x.lit.CompareTo(y.lit);
        return c != 0 ? c : x.flipTextureV.CompareTo(y.flipTextureV);
    };

    /// <summary>Blended items farthest first, so nearer ones blend over them.</summary>
    public static readonly Comparison<DrawItem> BackToFront = static (x, y) => y.depth.CompareTo(x.depth);
}
