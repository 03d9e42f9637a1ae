using Engine.Core;

namespace Engine.Physics;

/// <summary>A collision volume on a GameObject; the physics world gives it shape and events.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}

/// <summary>What a solid contact reports to both sides.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => this.collider = collider;

    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
