using System.Numerics;
using Engine.Core;

namespace Engine.Physics;

/// <summary>
/// Makes its object and the colliders under it one moving body. A dynamic body is moved by the
/// physics world each fixed step; a kinematic one only by its transform. Forces are queued and
/// applied when the body is integrated, after FixedUpdate, so a velocity written in FixedUpdate
/// does not cancel an impulse added in the same step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;

    public bool isKinematic;
    public bool useGravity = true;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    /// <summary>Angular damping per second.</summary>
    public float angularDrag = 0.05f;
    public RigidbodyConstraints constraints;

    /// <summary>World units per second; a copy starts at rest.</summary>
    [RuntimeOnly] public Vector3 velocity;

    /// <summary>Radians per second about each world axis.</summary>
    [RuntimeOnly] public Vector3 angularVelocity;

    [RuntimeOnly] private Vector3 _queuedAcceleration;
    [RuntimeOnly] private Vector3 _queuedVelocityChange;
    [RuntimeOnly] internal int slot = -1;

    public float mass
    {
        get => _mass;
        set => _mass = MathF.Max(value, 1e-7f);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _queuedAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _queuedAcceleration += force; break;
            case ForceMode.Impulse: _queuedVelocityChange += force / _mass; break;
            case ForceMode.VelocityChange: _queuedVelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "unknown force mode");
        }
    }

    /// <summary>Applies queued forces, gravity and drag, then moves the transform; kinematic bodies only drop their queue.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        var acceleration = _queuedAcceleration;
        var velocityChange = _queuedVelocityChange;
        _queuedAcceleration = Vector3.Zero;
        _queuedVelocityChange = Vector3.Zero;
        if (isKinematic) return;

        if (useGravity) acceleration += gravity;
        velocity = FreezeLinear((velocity + velocityChange + acceleration * dt) / (1f + drag * dt));
        if (velocity != Vector3.Zero) transform.position += velocity * dt;

        if (angularVelocity == Vector3.Zero) return;
        angularVelocity = FreezeAngular(angularVelocity / (1f + angularDrag * dt));
        var angle = angularVelocity.Length() * dt;
        if (angle > 0f) transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(angularVelocity), angle) * transform.rotation;
    }

    /// <summary>Moves the body out of a solid it has sunk into and drops the velocity that points into it.</summary>
    internal Vector3 PushOut(Vector3 push, Vector3 normal)
    {
        push = FreezeLinear(push);
        if (push == Vector3.Zero) return push;
        transform.position += push;
        var into = Vector3.Dot(velocity, normal);
        if (into < 0f) velocity = FreezeLinear(velocity - normal * into);
        return push;
    }

    internal Vector3 FreezeLinear(Vector3 v) => new(
        (constraints & RigidbodyConstraints.FreezePositionX) != 0 ? 0f : v.X,
        (constraints & RigidbodyConstraints.FreezePositionY) != 0 ? 0f : v.Y,
        (constraints & RigidbodyConstraints.FreezePositionZ) != 0 ? 0f : v.Z);

    private Vector3 FreezeAngular(Vector3 w) => new(
        (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : w.X,
        (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : w.Y,
        (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : w.Z);

    /// <summary>The enabled body a collider on this transform belongs to: its own or the nearest ancestor's.</summary>
    internal static Rigidbody? FindFor(Transform transform)
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { isActiveAndEnabled: true } body) return body;
        }
        return null;
    }

    protected internal override void OnEnable() => World.Current.System<PhysicsWorld>().AddBody(this);

    protected internal override void OnDisable() => World.Current.FindSystem<PhysicsWorld>()?.RemoveBody(this);
}
