using System.Numerics;
using Engine.Core;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of one world. Each fixed step, after FixedUpdate: integrate the dynamic
/// bodies, bring every collider up to date with its transform (so objects moved by code or tweens
/// count), push dynamic bodies out of static and kinematic solids, then find touching pairs and
/// send enter and exit events. A pair counts only when at least one side has a rigid body.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Solids closer than this count as touching, so a body resting on a floor stays in contact.</summary>
    internal const float ContactOffset = 0.01f;
    private const float CellSize = 4f;

    private readonly List<Collider?> _colliders = [];
    private readonly Stack<int> _freeSlots = new();
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _bodyColliders = [];   // the colliders that belong to a body: only they start pairs
    private bool _bodyCollidersStale;
    private readonly BroadPhaseGrid _grid = new(CellSize);
    private readonly ContactEvents _events = new();
    private readonly ContactTracker _contacts;
    private readonly List<Collider> _candidates = [];
    private readonly RaycastQuery _raycasts;
    private int _stamp;
    private int _bodyEpoch;

    public PhysicsWorld()
    {
        _contacts = new ContactTracker(_events);
        _raycasts = new RaycastQuery(_grid);
    }

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Brings the colliders up to date first, so a query sees transforms as they are now.</summary>
    internal RaycastQuery SyncedRaycasts()
    {
        SyncAll();
        return _raycasts;
    }

    /// <summary>Every registered collider whose bounds overlap the box, with transforms as they are now.</summary>
    internal void Overlapping(in Aabb box, List<Collider> results)
    {
        SyncAll();
        _grid.Query(box, results);
    }

    public override void FixedStep(float deltaTime)
    {
        _stamp++;
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(deltaTime, gravity);
        SyncAll();
        if (PushOutOfSolids()) SyncBodyColliders();
        FindContacts();
        _contacts.EndUntouched(_stamp);
        _events.Deliver();
    }

    internal void Add(Collider collider)
    {
        ref var state = ref collider.state;
        if (state.slot >= 0) return;
        var slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _colliders.Count;
        if (slot == _colliders.Count) _colliders.Add(collider);
        else _colliders[slot] = collider;
        state.slot = slot;
        state.transform = collider.transform;
        state.body = Rigidbody.FindFor(state.transform);
        state.bodyEpoch = _bodyEpoch;
        Refresh(collider);
        _grid.Insert(collider);
        _bodyCollidersStale = true;
    }

    /// <summary>Leaves the world; the colliders it was touching get their exit, and so does it.</summary>
    internal void Remove(Collider collider)
    {
        ref var state = ref collider.state;
        if (state.slot < 0) return;
        _contacts.EndAllOf(collider);
        _grid.Remove(collider);
        _colliders[state.slot] = null;
        _freeSlots.Push(state.slot);
        state.slot = -1;
        if (_freeSlots.Count == _colliders.Count) Forget();
        _bodyCollidersStale = true;
        _events.Deliver();
    }

    /// <summary>The last collider left (a level was unloaded): drop the cells of the old level.</summary>
    private void Forget()
    {
        _colliders.Clear();
        _freeSlots.Clear();
        _grid.Clear();
    }

    internal void AddBody(Rigidbody body)
    {
        if (body.slot >= 0) return;
        body.slot = _bodies.Count;
        _bodies.Add(body);
        _bodyEpoch++;
    }

    internal void RemoveBody(Rigidbody body)
    {
        if (body.slot < 0) return;
        var last = _bodies[^1];
        _bodies[body.slot] = last;
        last.slot = body.slot;
        _bodies.RemoveAt(_bodies.Count - 1);
        body.slot = -1;
        _bodyEpoch++;
    }

    private void SyncAll()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider != null) Sync(collider);
        }
        if (!_bodyCollidersStale) return;
        _bodyCollidersStale = false;
        _bodyColliders.Clear();
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i] is { state.body: not null } collider) _bodyColliders.Add(collider);
    }

    private void SyncBodyColliders()
    {
        for (var i = 0; i < _bodyColliders.Count; i++) Sync(_bodyColliders[i]);
    }

    /// <summary>Recomputes the collider's world shape when its transform, shape or body changed.</summary>
    private void Sync(Collider collider)
    {
        ref var state = ref collider.state;
        var transform = state.transform!;
        if (state.bodyEpoch != _bodyEpoch || !ReferenceEquals(transform.parent, state.poseParent))
        {
            var body = Rigidbody.FindFor(transform);
            if (!ReferenceEquals(body, state.body)) _bodyCollidersStale = true;
            state.body = body;
            state.bodyEpoch = _bodyEpoch;
        }
        if (state.shapeDirty || state.poseVersion != transform.version)
        {
            Refresh(collider);
            _grid.Move(collider);
        }
    }

    private static void Refresh(Collider collider)
    {
        ref var state = ref collider.state;
        state.poseParent = state.transform!.parent;
        state.poseVersion = state.transform.version;
        state.shapeDirty = false;
        state.shape = collider.ComputeWorldShape();
        state.bounds = state.shape.Bounds();
    }

    /// <summary>Moves each dynamic body out of the static and kinematic solids it sank into; true when any moved.</summary>
    private bool PushOutOfSolids()
    {
        var moved = false;
        for (var i = 0; i < _bodyColliders.Count; i++)
        {
            var collider = _bodyColliders[i];
            if (collider.isTrigger || collider.state.body is not { isKinematic: false } body) continue;
            _candidates.Clear();
            _grid.Query(collider.state.bounds, _candidates);
            for (var j = 0; j < _candidates.Count; j++)
            {
                var solid = _candidates[j];
                if (ReferenceEquals(solid, collider) || solid.isTrigger) continue;
                if (solid.state.body is { } other && (ReferenceEquals(other, body) || !other.isKinematic)) continue;
                var separation = ShapeContact.Separation(collider.state.shape, solid.state.shape, out var normal);
                if (separation >= 0f) continue;
                if (body.PushOut(normal * -separation, normal) == Vector3.Zero) continue;
                moved = true;
                Sync(collider);
            }
        }
        return moved;
    }

    private void FindContacts()
    {
        for (var i = 0; i < _bodyColliders.Count; i++)
        {
            var collider = _bodyColliders[i];
            var body = collider.state.body;
            _candidates.Clear();
            _grid.Query(collider.state.bounds.Grown(ContactOffset), _candidates);
            for (var j = 0; j < _candidates.Count; j++)
            {
                var other = _candidates[j];
                if (ReferenceEquals(other, collider)) continue;
                var otherBody = other.state.body;
                if (ReferenceEquals(otherBody, body)) continue;
                // Two bodies find each other; the one in the lower slot reports the pair.
                if (otherBody != null && other.state.slot < collider.state.slot) continue;
                if (ShapeContact.Separation(collider.state.shape, other.state.shape, out _) < ContactOffset)
                    _contacts.Touch(collider, other, _stamp);
            }
        }
    }
}
