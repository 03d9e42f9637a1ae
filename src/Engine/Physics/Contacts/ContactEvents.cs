using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Physics.Contacts;

/// <summary>
/// Enter and exit events waiting to be delivered. Handlers may enable, disable or destroy
/// colliders; the events that causes join the end of the same queue rather than running inside
/// the handler, so delivery never re-enters itself.
/// </summary>
internal sealed class ContactEvents
{
    private enum Kind : byte { TriggerEnter, TriggerExit, CollisionEnter }

    private readonly record struct Pending(Kind Kind, Collider A, Collider B);

    private readonly List<Pending> _queue = [];
    private bool _delivering;

    public void Enter(Collider a, Collider b, bool trigger) => _queue.Add(new Pending(trigger ? Kind.TriggerEnter : Kind.CollisionEnter, a, b));

    public void TriggerExit(Collider a, Collider b) => _queue.Add(new Pending(Kind.TriggerExit, a, b));

    public void Deliver()
    {
        if (_delivering) return;
        _delivering = true;
        try
        {
            for (var i = 0; i < _queue.Count; i++)
            {
                var pending = _queue[i];
                DeliverToSide(pending.Kind, pending.A, pending.B);
                DeliverToSide(pending.Kind, pending.B, pending.A);
            }
        }
        finally
        {
            _queue.Clear();
            _delivering = false;
        }
    }

    /// <summary>To the collider's own object and, when the body sits on another object, to the body's too.</summary>
    private static void DeliverToSide(Kind kind, Collider receiver, Collider other)
    {
        var own = receiver.owner;
        if (own == null) return;
        DeliverToObject(kind, own, other);
        var body = receiver.state.body;
        if (body != null && body.owner != null && !ReferenceEquals(body.owner, own)) DeliverToObject(kind, body.owner, other);
    }

    private static void DeliverToObject(Kind kind, GameObject target, Collider other)
    {
        var components = target.components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour { isActiveAndEnabled: true } behaviour) continue;
            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: behaviour.OnTriggerEnter(other); break;
                    case Kind.TriggerExit: behaviour.OnTriggerExit(other); break;
                    case Kind.CollisionEnter: behaviour.OnCollisionEnter(other.state.asCollision ??= new Collision(other)); break;
                }
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
