/*
 * Builds the boxes and bodies that the physics tests share and records their contacts. Box
 * attaches a ContactLog only when it is given a list; several objects can write to the same list,
 * which then shows their events in order of arrival.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every contact event it receives as "receiver:Event:other" into a shared log.</summary>
internal sealed class ContactLog : Behaviour
{
    /// <summary>
    /// Assigned after AddComponent returns; events that arrive while it is null are dropped.
    /// </summary>
    [RuntimeOnly] public List<string>? log;

    protected override void OnTriggerEnter(Collider other) => log?.Add($"{name}:Enter:{other.name}");
    protected override void OnTriggerExit(Collider other) => log?.Add($"{name}:Exit:{other.name}");
    protected override void OnCollisionEnter(Collision collision) => log?.Add($"{name}:Collision:{collision.collider.name}");
}

internal static class PhysicsObjects
{
    public static GameObject Box(string name, Vector3 position, Vector3 size, List<string>? log = null, bool trigger = false)
    {
        var gameObject = new GameObject(name);
        gameObject.transform.position = position;
        var box = gameObject.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        if (log != null) gameObject.AddComponent<ContactLog>().log = log;
        return gameObject;
    }

    public static Rigidbody Body(this GameObject gameObject, bool kinematic = false)
    {
        var body = gameObject.AddComponent<Rigidbody>();
        body.isKinematic = kinematic;
        return body;
    }
}
