using System.Numerics;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turning and scaling with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 size
    {
        get => _size;
        set { _size = value; ShapeChanged(); }
    }

    internal override Shape ComputeWorldShape()
    {
        var t = transform;
        return Shape.Box(t.TransformPoint(center), t.rotation, _size * t.lossyScale * 0.5f);
    }
}
