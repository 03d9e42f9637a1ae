using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The shapes the game's models are made of, centred on the origin with y up. Round shapes take the
/// number of segments around their axis; more segments look smoother and cost more to draw.
/// </summary>
public static class ProceduralMesh
{
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size));

    public static Mesh Box(Vector3 size)
    {
        var builder = new MeshBuilder();
        var half = size * 0.5f;
        builder.Face(new Vector3(0, half.Y, 0), Vector3.UnitY, Vector3.UnitZ, half.X, half.Z);
        builder.Face(new Vector3(0, -half.Y, 0), -Vector3.UnitY, -Vector3.UnitZ, half.X, half.Z);
        builder.Face(new Vector3(half.X, 0, 0), Vector3.UnitX, Vector3.UnitY, half.Z, half.Y);
        builder.Face(new Vector3(-half.X, 0, 0), -Vector3.UnitX, Vector3.UnitY, half.Z, half.Y);
        builder.Face(new Vector3(0, 0, half.Z), Vector3.UnitZ, Vector3.UnitY, half.X, half.Y);
        builder.Face(new Vector3(0, 0, -half.Z), -Vector3.UnitZ, Vector3.UnitY, half.X, half.Y);
        return builder.Build("Cube");
    }

    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 24) =>
        TruncatedCone(radius, radius, height, segments, "Cylinder");

    /// <summary>A cone cut flat at the top (a cup, a lampshade); a top radius of 0 gives a pointed cone.</summary>
    public static Mesh TruncatedCone(float bottomRadius = 0.5f, float topRadius = 0.35f, float height = 1f, int segments = 24) =>
        TruncatedCone(bottomRadius, topRadius, height, segments, "TruncatedCone");

    private static Mesh TruncatedCone(float bottomRadius, float topRadius, float height, int segments, string name)
    {
        segments = Math.Max(3, segments);
        var builder = new MeshBuilder();
        var half = height * 0.5f;
        var slope = Vector2.Normalize(new Vector2(height, bottomRadius - topRadius));
        builder.Lathe([new ProfilePoint(topRadius, half, slope, 1f), new ProfilePoint(bottomRadius, -half, slope, 0f)], segments);
        if (topRadius > 0f) builder.Disc(half, topRadius, segments, facingUp: true);
        if (bottomRadius > 0f) builder.Disc(-half, bottomRadius, segments, facingUp: false);
        return builder.Build(name);
    }

    public static Mesh Sphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var profile = new ProfilePoint[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var latitude = MathF.PI / 2f - MathF.PI * i / rings;
            var (sin, cos) = MathF.SinCos(latitude);
            profile[i] = new ProfilePoint(MathF.Abs(radius * cos) < 1e-6f ? 0f : radius * cos, radius * sin, new Vector2(cos, sin), 1f - (float)i / rings);
        }
        var builder = new MeshBuilder();
        builder.Lathe(profile, segments);
        return builder.Build("Sphere");
    }

    /// <summary>A cylinder with round ends; <paramref name="height"/> is the full length, ends included.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        var middle = Math.Max(0f, height * 0.5f - radius);
        var total = 2f * (middle + radius);
        var profile = new ProfilePoint[2 * capRings + 2];
        for (var i = 0; i <= capRings; i++)
        {
            var latitude = MathF.PI / 2f * (1f - (float)i / capRings);
            profile[i] = CapPoint(latitude, middle);
            profile[2 * capRings + 1 - i] = CapPoint(-latitude, -middle);
        }
        var builder = new MeshBuilder();
        builder.Lathe(profile, segments);
        return builder.Build("Capsule");

        ProfilePoint CapPoint(float latitude, float centreY)
        {
            var (sin, cos) = MathF.SinCos(latitude);
            var y = centreY + radius * sin;
            var r = MathF.Abs(radius * cos) < 1e-6f ? 0f : radius * cos;
            return new ProfilePoint(r, y, new Vector2(cos, sin), total > 0f ? y / total + 0.5f : 0.5f);
        }
    }

    /// <summary>A flat rectangle in the x-z plane facing up, split into a grid of quads.</summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int subdivisions = 1)
    {
        subdivisions = Math.Max(1, subdivisions);
        var builder = new MeshBuilder();
        var row = subdivisions + 1;
        for (var iz = 0; iz <= subdivisions; iz++)
        for (var ix = 0; ix <= subdivisions; ix++)
        {
            var u = (float)ix / subdivisions;
            var v = (float)iz / subdivisions;
            builder.Vertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
        }
        for (var iz = 0; iz < subdivisions; iz++)
        for (var ix = 0; ix < subdivisions; ix++)
        {
            var bottomLeft = iz * row + ix;
            var topLeft = bottomLeft + row;
            builder.Triangle(bottomLeft, topLeft, topLeft + 1);
            builder.Triangle(bottomLeft, topLeft + 1, bottomLeft + 1);
        }
        return builder.Build("Plane");
    }

    /// <summary>A ring lying in the x-z plane: <paramref name="radius"/> to the middle of the tube.</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.15f, int segments = 32, int sides = 12)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var profile = new ProfilePoint[sides + 1];
        for (var k = 0; k <= sides; k++)
        {
            // Going round the tube the other way keeps the turned faces pointing outward.
            var (sin, cos) = MathF.SinCos(-MathF.Tau * k / sides);
            profile[k] = new ProfilePoint(radius + tubeRadius * cos, tubeRadius * sin, new Vector2(cos, sin), (float)k / sides);
        }
        var builder = new MeshBuilder();
        builder.Lathe(profile, segments);
        return builder.Build("Torus");
    }
}
