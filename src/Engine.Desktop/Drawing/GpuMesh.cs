using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Drawing;

/// <summary>
/// One mesh's vertex arrays on the GPU. Uploading is where the engine's conventions meet OpenGL's:
/// triangles are reversed so that faces wound clockwise in left-handed space face the camera once the
/// view has negated z.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int PositionLocation = 0;
    public const int TexCoordLocation = 1;
    public const int NormalLocation = 2;
    private const int GlFloat = 0x1406;

    private static int _nextId;

    private readonly uint[] _buffers = new uint[4];

    private GpuMesh(Mesh mesh)
    {
        id = ++_nextId;
        version = mesh.version;
        Upload(mesh);
    }

    /// <summary>Orders batches so instances of one mesh sit together.</summary>
    public int id { get; }
    public int version { get; private set; }
    public uint vertexArray { get; private set; }
    public int vertexCount { get; private set; }
    public int indexCount { get; private set; }
    public bool indexed => indexCount > 0;
    public long lastUsedFrame { get; set; }

    public static GpuMesh Create(Mesh mesh) => new(mesh);

    /// <summary>The mesh changed: its new arrays replace the old ones in place, so a mesh rebuilt every so often allocates nothing here.</summary>
    public void Reload(Mesh mesh)
    {
        Unload();
        version = mesh.version;
        Upload(mesh);
    }

    private void Upload(Mesh mesh)
    {
        // 16-bit indices are all the instanced draw takes; bigger meshes go up as plain triangles.
        var expand = mesh.vertexCount > ushort.MaxValue;
        var source = mesh.indices;
        var count = expand ? source.Length : mesh.vertexCount;
        var positions = ArrayPool<Vector3>.Shared.Rent(count);
        var normals = ArrayPool<Vector3>.Shared.Rent(count);
        var uvs = ArrayPool<Vector2>.Shared.Rent(count);
        for (var i = 0; i < count; i++)
        {
            var v = expand ? source[i - i % 3 + ReversedCorner(i % 3)] : i;
            positions[i] = mesh.vertices[v];
            normals[i] = v < mesh.normals.Length ? mesh.normals[v] : Vector3.UnitY;
            uvs[i] = v < mesh.uvs.Length ? mesh.uvs[v] : Vector2.Zero;
        }

        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        _buffers[0] = Attribute(MemoryMarshal.AsBytes(positions.AsSpan(0, count)), PositionLocation, 3);
        _buffers[1] = Attribute(MemoryMarshal.AsBytes(uvs.AsSpan(0, count)), TexCoordLocation, 2);
        _buffers[2] = Attribute(MemoryMarshal.AsBytes(normals.AsSpan(0, count)), NormalLocation, 3);
        ArrayPool<Vector3>.Shared.Return(positions);
        ArrayPool<Vector3>.Shared.Return(normals);
        ArrayPool<Vector2>.Shared.Return(uvs);
        vertexCount = count;
        indexCount = 0;
        if (!expand && source.Length > 0)
        {
            var indices = ArrayPool<ushort>.Shared.Rent(source.Length);
            for (var i = 0; i < source.Length; i++) indices[i] = (ushort)source[i - i % 3 + ReversedCorner(i % 3)];
            fixed (ushort* data = indices) _buffers[3] = Rlgl.LoadVertexBufferElement(data, source.Length * sizeof(ushort), false);
            ArrayPool<ushort>.Shared.Return(indices);
            indexCount = source.Length;
        }
        Rlgl.DisableVertexArray();
    }

    // (a, b, c) becomes (a, c, b).
    private static int ReversedCorner(int corner) => corner == 0 ? 0 : 3 - corner;

    private static uint Attribute(ReadOnlySpan<byte> data, int location, int components)
    {
        uint buffer;
        fixed (byte* bytes = data) buffer = Rlgl.LoadVertexBuffer(bytes, data.Length, false);
        Rlgl.SetVertexAttribute((uint)location, components, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)location);
        return buffer;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        for (var i = 0; i < _buffers.Length; i++)
        {
            if (_buffers[i] != 0) Rlgl.UnloadVertexBuffer(_buffers[i]);
            _buffers[i] = 0;
        }
        if (vertexArray != 0) Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = 0;
    }
}
