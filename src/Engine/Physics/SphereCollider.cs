using System.Numerics;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>A sphere; its radius scales with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float radius
    {
        get => _radius;
        set { _radius = value; ShapeChanged(); }
    }

    internal override Shape ComputeWorldShape()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        var world = t.TransformPoint(center);
        return Shape.Capsule(world, world, _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
    }
}
