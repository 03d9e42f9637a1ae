/*
 * Turns a radius, a height and an axis index into a world-space capsule; setters only report the
 * change through ShapeChanged, and the physics world calls ComputeWorldShape when it next syncs.
 */
using System.Numerics;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>
/// A capsule of total <see cref="height"/> (caps included) along a local axis
/// (<see cref="direction"/>: 0 x, 1 y, 2 z); the radius scales with the larger of the other two axes.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    public float height
    {
        get => _height;
        set { _height = value; ShapeChanged(); }
    }

    public int direction
    {
        get => _direction;
        set
        {
            // Throws before the field is written, so _direction stays a valid index for the vector
            // lookups below.
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), "a capsule's direction is 0 (x), 1 (y) or 2 (z)");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override Shape ComputeWorldShape()
    {
        var t = transform;
        // Mirrored objects have negative scale, which would otherwise give a negative radius or
        // length.
        var scale = Vector3.Abs(t.lossyScale);
        var axisScale = scale[_direction];
        var sideScale = _direction switch
        {
            0 => MathF.Max(scale.Y, scale.Z),
            1 => MathF.Max(scale.X, scale.Z),
            _ => MathF.Max(scale.X, scale.Y),
        };
        var worldRadius = _radius * sideScale;
        // Half the segment between the cap centres: height 2 and radius 0.5 unscaled give 0.5.
        // Scaling x by 3 makes the radius 1.5, so 1 - 1.5 clamps to 0, leaving a sphere.
        var halfCore = MathF.Max(0f, _height * axisScale * 0.5f - worldRadius);
        var localAxis = Vector3.Zero;
        localAxis[_direction] = 1f;
        var axis = Vector3.Transform(localAxis, t.rotation) * halfCore;
        var middle = t.TransformPoint(center);
        return Shape.Capsule(middle - axis, middle + axis, worldRadius);
    }
}
