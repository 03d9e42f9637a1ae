using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangles to draw, shared by every renderer that shows them. Front faces wind clockwise when seen
/// from the front in the engine's left-handed space, so for each triangle (a, b, c) the cross product
/// (b - a) x (c - a) points out of the surface. Assigning any array marks the mesh changed so the
/// window host uploads it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private int[] _indices = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; bounds = Bounds.Around(_vertices); version++; }
    }

    /// <summary>One unit normal per vertex.</summary>
    public Vector3[] normals
    {
        get => _normals;
        set { _normals = value ?? []; version++; }
    }

    /// <summary>One texture coordinate per vertex; (0, 0) is the bottom left of the picture.</summary>
    public Vector2[] uvs
    {
        get => _uvs;
        set { _uvs = value ?? []; version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] indices
    {
        get => _indices;
        set { _indices = value ?? []; version++; }
    }

    public int vertexCount => _vertices.Length;
    public int triangleCount => _indices.Length / 3;

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Grows with every change; the GPU copy is rebuilt when it no longer matches.</summary>
    public int version { get; private set; }

    /// <summary>Sets every array at once, checking that they belong together.</summary>
    public void Set(Vector3[] positions, Vector3[] vertexNormals, Vector2[] vertexUvs, int[] triangleIndices)
    {
        if (vertexNormals.Length != positions.Length || vertexUvs.Length != positions.Length)
            throw new ArgumentException($"mesh \"{name}\": {positions.Length} vertices need as many normals ({vertexNormals.Length}) and uvs ({vertexUvs.Length})");
        if (triangleIndices.Length % 3 != 0)
            throw new ArgumentException($"mesh \"{name}\": {triangleIndices.Length} indices do not make whole triangles");
        foreach (var index in triangleIndices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"mesh \"{name}\": index {index} is outside its {positions.Length} vertices");
        _normals = vertexNormals;
        _uvs = vertexUvs;
        _indices = triangleIndices;
        vertices = positions;
    }

    /// <summary>
    /// One mesh holding all the parts, each moved by its matrix into the space of the result. A part
    /// whose matrix mirrors keeps its faces outward.
    /// </summary>
    public static Mesh Combine(ReadOnlySpan<CombineInstance> parts, string name = "Combined")
    {
        var vertexTotal = 0;
        var indexTotal = 0;
        foreach (var part in parts)
        {
            vertexTotal += part.mesh.vertexCount;
            indexTotal += part.mesh.indices.Length;
        }
        var positions = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var indices = new int[indexTotal];
        var v = 0;
        var i = 0;
        foreach (var part in parts)
        {
            var source = part.mesh;
            Matrix4x4.Invert(part.transform, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var k = 0; k < source.vertexCount; k++)
            {
                positions[v + k] = Vector3.Transform(source.vertices[k], part.transform);
                normals[v + k] = k < source.normals.Length ? SafeNormalize(Vector3.TransformNormal(source.normals[k], normalMatrix)) : Vector3.UnitY;
                uvs[v + k] = k < source.uvs.Length ? source.uvs[k] : Vector2.Zero;
            }
            var mirrored = part.transform.GetDeterminant() < 0f;
            for (var k = 0; k < source.indices.Length; k += 3)
            {
                indices[i + k] = v + source.indices[k];
                indices[i + k + 1] = v + source.indices[mirrored ? k + 2 : k + 1];
                indices[i + k + 2] = v + source.indices[mirrored ? k + 1 : k + 2];
            }
            v += source.vertexCount;
            i += source.indices.Length;
        }
        var combined = new Mesh(name);
        combined.Set(positions, normals, uvs, indices);
        return combined;
    }

    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}

/// <summary>A mesh and where it goes in a combined mesh.</summary>
public readonly record struct CombineInstance(Mesh mesh, Matrix4x4 transform);
