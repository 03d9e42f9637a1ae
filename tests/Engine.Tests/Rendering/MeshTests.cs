/*
 * Checks combining meshes under a transform and the rules a mesh enforces on its own arrays. The
 * first two tests merge generated shapes and examine the resulting indices, bounds and normals;
 * the last feeds mismatched arrays to a mesh and then watches its version and bounds after a valid
 * change.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Combining_moves_each_part_and_offsets_its_indices()
    {
        var cube = ProceduralMesh.Cube();
        var plane = ProceduralMesh.Plane(2f, 2f);

        // The left matrix is applied first, so the plane is turned about the origin and then
        // lifted to y = 3.
        var combined = Mesh.Combine([
            new CombineInstance(cube, Matrix4x4.CreateTranslation(0f, 0.5f, 0f)),
            new CombineInstance(plane, Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(0f, 3f, 0f)),
        ]);

        Assert.Equal(cube.vertexCount + plane.vertexCount, combined.vertexCount);
        Assert.Equal(cube.indices.Length + plane.indices.Length, combined.indices.Length);
        // The plane's lowest index must land just past the cube's highest, or its triangles would
        // use the cube's vertices.
        Assert.Equal(cube.indices.Max() + 1, combined.indices.Skip(cube.indices.Length).Min());
        // The sides come from the plane, 2 wide; the bottom from the cube, lifted to span 0 to 1;
        // the top from the plane.
        Assert.Equal(-1f, combined.bounds.min.X, 5);
        Assert.Equal(0f, combined.bounds.min.Y, 5);
        Assert.Equal(-1f, combined.bounds.min.Z, 5);
        Assert.Equal(3f, combined.bounds.max.Y, 5);
        // The plane was turned upside down: its normals follow.
        Assert.All(combined.normals.Skip(cube.vertexCount), n => Assert.Equal(-1f, n.Y, 5));
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_outward_and_stretched_normals_stay_true()
    {
        // A scale of -1 on one axis reverses the winding, so combining has to turn those triangles
        // round again.
        var combined = Mesh.Combine([
            new CombineInstance(ProceduralMesh.Sphere(0.5f, 8, 6), Matrix4x4.CreateScale(-1f, 1f, 1f)),
            new CombineInstance(ProceduralMesh.Sphere(0.5f, 8, 6), Matrix4x4.CreateScale(4f, 1f, 1f) * Matrix4x4.CreateTranslation(5f, 0f, 0f)),
        ]);

        for (var t = 0; t < combined.indices.Length; t += 3)
        {
            int a = combined.indices[t], b = combined.indices[t + 1], c = combined.indices[t + 2];
            var face = Vector3.Cross(combined.vertices[b] - combined.vertices[a], combined.vertices[c] - combined.vertices[a]);
            // A triangle without area has no direction; normalizing it would give NaN and fail the
            // check below.
            if (face.Length() < 1e-6f) continue;
            Assert.True(Vector3.Dot(Vector3.Normalize(face), combined.normals[a]) > 0f, $"triangle {t / 3} faces inward");
        }
    }

    [Fact]
    public void Arrays_that_do_not_belong_together_are_refused_and_changes_are_counted()
    {
        var mesh = new Mesh("Broken");
        // In turn: a vertex without a normal, an index count that is no multiple of three, and an
        // index past the only vertex.
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero], [], [Vector2.Zero], []));
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0]));
        Assert.Throws<ArgumentException>(() => mesh.Set([Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));

        var before = mesh.version;
        mesh.vertices = [Vector3.One, -Vector3.One];
        Assert.True(mesh.version > before);
        // The second argument is the half size: corners at 1 and -1 give extents of 1, not 2.
        Assert.Equal(new Bounds(Vector3.Zero, Vector3.One), mesh.bounds);
    }
}
