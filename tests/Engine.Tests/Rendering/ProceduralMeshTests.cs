/*
 * Checks the generated shapes for vertex counts, winding, normals and size. The theories pass a
 * shape's name to one factory method, which fixes the radii and segment counts, so the expected
 * numbers hold only for those arguments. The last test calls the generators directly to pin down
 * what their size arguments mean.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class ProceduralMeshTests
{
    /// <summary>
    /// Counts follow from the segments passed in the factory below. The cube has 6 faces of 4
    /// vertices and 2 triangles. Round shapes repeat the first column to close the seam, so the
    /// sphere has 9 x 7 = 63 vertices; its end rows need one triangle per segment, giving 8 x 10 x
    /// 3 = 240 indices. The torus has no poles, so all 8 x 6 cells take 6 indices: 288. Changing a
    /// segment count there means changing its row here.
    /// </summary>
    public static TheoryData<string, int, int> Counts => new()
    {
        { "cube", 24, 36 },
        { "cylinder", 36, 96 },
        { "cone", 27, 48 },
        { "sphere", 63, 240 },
        { "capsule", 72, 288 },
        { "plane", 25, 96 },
        { "torus", 63, 288 },
    };

    private static Mesh Make(string shape) => shape switch
    {
        "cube" => ProceduralMesh.Cube(),
        "cylinder" => ProceduralMesh.Cylinder(0.5f, 1f, 8),
        "cone" => ProceduralMesh.TruncatedCone(0.5f, 0f, 1f, 8),
        "frustum" => ProceduralMesh.TruncatedCone(0.5f, 0.3f, 1.2f, 8),
        "sphere" => ProceduralMesh.Sphere(0.5f, 8, 6),
        "capsule" => ProceduralMesh.Capsule(0.5f, 2f, 8, 3),
        "plane" => ProceduralMesh.Plane(10f, 10f, 4),
        "torus" => ProceduralMesh.Torus(0.5f, 0.15f, 8, 6),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void Shapes_have_the_expected_vertex_and_index_counts(string shape, int vertices, int indices)
    {
        var mesh = Make(shape);

        Assert.Equal(vertices, mesh.vertexCount);
        Assert.Equal(indices, mesh.indices.Length);
        Assert.Equal(vertices, mesh.normals.Length);
        Assert.Equal(vertices, mesh.uvs.Length);
    }

    [Theory]
    [InlineData("cube")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("frustum")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("plane")]
    [InlineData("torus")]
    public void Every_triangle_has_area_and_winds_towards_its_vertex_normals(string shape)
    {
        var mesh = Make(shape);

        for (var t = 0; t < mesh.indices.Length; t += 3)
        {
            int a = mesh.indices[t], b = mesh.indices[t + 1], c = mesh.indices[t + 2];
            // The length of the cross product is twice the triangle's area and its direction shows
            // the winding.
            var face = Vector3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            Assert.True(face.Length() > 1e-6f, $"{shape}: triangle {t / 3} has no area");
            foreach (var corner in new[] { a, b, c })
            {
                Assert.Equal(1f, mesh.normals[corner].Length(), 3);
                // Vertex normals on curved shapes differ from the flat face, so up to about 78
                // degrees is allowed (cosine 0.2).
                Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.normals[corner]) > 0.2f,
                    $"{shape}: triangle {t / 3} faces away from the normal of vertex {corner}");
            }
        }
    }

    /// <summary>
    /// Works only for shapes around the origin whose surface faces away from it. A torus would
    /// fail, as its inner side points at the middle, and so would a flat plane, whose normals are
    /// at right angles to its points.
    /// </summary>
    [Theory]
    [InlineData("cube")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Closed_shapes_point_their_normals_out_of_the_middle(string shape)
    {
        var mesh = Make(shape);

        for (var i = 0; i < mesh.vertexCount; i++)
            if (mesh.vertices[i].LengthSquared() > 1e-6f)
                Assert.True(Vector3.Dot(mesh.vertices[i], mesh.normals[i]) > 0f, $"{shape}: vertex {i} normal points inward");
    }

    [Fact]
    public void Shapes_are_centred_with_the_asked_size()
    {
        // Bounds take half sizes, so a 2 x 3 x 4 box gives 1, 1.5 and 2.
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(1f, 1.5f, 2f)), ProceduralMesh.Box(new Vector3(2f, 3f, 4f)).bounds);
        var capsule = ProceduralMesh.Capsule(0.5f, 3f).bounds;
        // The capsule's height of 3 includes its round ends.
        Assert.Equal(1.5f, capsule.extents.Y, 4);
        Assert.Equal(0.5f, capsule.extents.X, 2);
        var torus = ProceduralMesh.Torus(1f, 0.25f).bounds;
        // The torus's first radius runs to the middle of the tube, so the outer edge is at 1 +
        // 0.25.
        Assert.Equal(1.25f, torus.extents.X, 4);
        Assert.Equal(0.25f, torus.extents.Y, 4);
    }
}
