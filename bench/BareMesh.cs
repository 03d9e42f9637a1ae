/*
 * Copies an engine mesh into buffers that raylib allocates and sends them to the GPU, so a window
 * must already be open; the caller unloads the result.
 */
using System.Numerics;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Bench;

/// <summary>An engine mesh handed to raylib as it is, z negated, for the bare loop to draw the same triangles.</summary>
internal static class BareMesh
{
    public static unsafe Raylib_cs.Mesh Upload(Mesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.vertexCount, source.triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        for (var i = 0; i < source.vertexCount; i++)
        {
            positions[i] = source.vertices[i] with { Z = -source.vertices[i].Z };
            normals[i] = source.normals[i] with { Z = -source.normals[i].Z };
            uvs[i] = source.uvs[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        // Negating z mirrors the mesh and reverses its winding, so the last two corners swap to
        // keep front faces in front: 0, 1, 2 becomes 0, 2, 1. Vertex numbers must fit in sixteen
        // bits, 65,535 at most.
        for (var t = 0; t < source.indices.Length; t += 3)
        {
            indices[t] = (ushort)source.indices[t];
            indices[t + 1] = (ushort)source.indices[t + 2];
            indices[t + 2] = (ushort)source.indices[t + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
