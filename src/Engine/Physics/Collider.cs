using Engine.Physics.BroadPhase;
using System.Numerics;
using Engine.Core;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>
/// A collision volume on a GameObject. While enabled it takes part in the physics world: it
/// belongs to the nearest enabled rigid body on itself or an ancestor, receives trigger and
/// collision events, and can be hit by ray casts. Its layer is its object's layer.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;

    public bool isTrigger;

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => _center;
        set { _center = value; ShapeChanged(); }
    }

    [RuntimeOnly] internal ColliderState state = ColliderState.Unregistered;

    /// <summary>The enabled rigid body on this object or the nearest ancestor that has one; null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => state.slot >= 0 ? state.body : Rigidbody.FindFor(transform);

    /// <summary>This collider's volume in world space, from the current transform.</summary>
    internal abstract Shape ComputeWorldShape();

    protected void ShapeChanged()
    {
        if (state.slot >= 0) World.Current.FindSystem<PhysicsWorld>()?.ShapeChanged(this);
    }

    protected internal sealed override void OnEnable() => World.Current.System<PhysicsWorld>().Add(this);

    protected internal sealed override void OnDisable() => World.Current.FindSystem<PhysicsWorld>()?.Remove(this);
}

/// <summary>Run-time bookkeeping the physics world keeps on each registered collider.</summary>
internal struct ColliderState
{
    public static readonly ColliderState Unregistered = new() { slot = -1, oversizeIndex = -1 };

    public int slot;                 // index in the world's collider table; -1 while not registered
    public Shape shape;
    public Aabb bounds;
    public Rigidbody? body;
    public GridCells cells;
    public int oversizeIndex;        // index in the grid's list of colliders too large for cells; -1 when in cells
    public int queryStamp;
    public bool changeNoted;         // waiting in the world's list of changes for the next contact pass
    public int changedAt;            // the contact pass that last saw its shape, bounds or body changed
    public int searchAt;             // the contact pass that searches its pairs again, as it or a neighbour changed
    public Collision? asCollision;   // what the other side of a solid contact receives, made once
}

/// <summary>What a solid contact reports to both sides.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
