using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles while a procedural shape is built.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A triangle given clockwise as seen from its front.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat rectangle facing <paramref name="normal"/>, <paramref name="up"/> being its top.</summary>
    public void Face(Vector3 centre, Vector3 normal, Vector3 up, float halfWidth, float halfHeight)
    {
        var right = Vector3.Cross(normal, up) * halfWidth;
        var top = up * halfHeight;
        var bottomLeft = Vertex(centre - right - top, normal, new Vector2(0, 0));
        var topLeft = Vertex(centre - right + top, normal, new Vector2(0, 1));
        var topRight = Vertex(centre + right + top, normal, new Vector2(1, 1));
        var bottomRight = Vertex(centre + right - top, normal, new Vector2(1, 0));
        Triangle(bottomLeft, topLeft, topRight);
        Triangle(bottomLeft, topRight, bottomRight);
    }

    /// <summary>
    /// Turns a profile around the y axis. The profile runs from top to bottom of the outer side; each
    /// point gives its distance from the axis, height, normal in the (radial, y) plane and texture v.
    /// </summary>
    public void Lathe(ReadOnlySpan<ProfilePoint> profile, int segments)
    {
        var first = _positions.Count;
        var columns = segments + 1;
        foreach (var point in profile)
        {
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(angle);
                Vertex(new Vector3(point.radius * cos, point.y, point.radius * sin),
                    Vector3.Normalize(new Vector3(point.normal.X * cos, point.normal.Y, point.normal.X * sin)),
                    new Vector2((float)j / segments, point.v));
            }
        }
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = first + i * columns + j;
                var b = a + 1;
                var d = a + columns;
                var c = d + 1;
                // At a pole one of the two triangles would have no area.
                if (profile[i].radius > 1e-6f) Triangle(d, a, b);
                if (profile[i + 1].radius > 1e-6f) Triangle(d, b, c);
            }
        }
    }

    /// <summary>A flat disc at height y facing up or down.</summary>
    public void Disc(float y, float radius, int segments, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var centre = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var rim = _positions.Count;
        for (var j = 0; j < segments; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
            Vertex(new Vector3(radius * cos, y, radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f + 0.5f * sin));
        }
        for (var j = 0; j < segments; j++)
        {
            var here = rim + j;
            var next = rim + (j + 1) % segments;
            if (facingUp) Triangle(centre, next, here);
            else Triangle(centre, here, next);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. _positions], [.. _normals], [.. _uvs], [.. _indices]);
        return mesh;
    }
}

/// <summary>One point of a profile turned by <see cref="MeshBuilder.Lathe"/>.</summary>
internal readonly record struct ProfilePoint(float radius, float y, Vector2 normal, float v);
