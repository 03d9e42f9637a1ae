using Engine.Physics.BroadPhase;
using Engine.Physics.Contacts;
using System.Numerics;
using Engine.Core;
using Engine.Physics.Shapes;

namespace Engine.Physics;

/// <summary>
/// The colliders and bodies of one world. Each fixed step, after FixedUpdate: integrate the dynamic
/// bodies, bring the colliders whose transforms were written up to date (so objects moved by code
/// or tweens count), push dynamic bodies out of static and kinematic solids, then find touching
/// pairs and send enter and exit events. A pair counts only when at least one side has a rigid body.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    /// <summary>Solids closer than this count as touching, so a body resting on a floor stays in contact.</summary>
    internal const float ContactOffset = 0.01f;
    private const float CellSize = 4f;

    /// <summary>A registered collider with its transform and the transform version its shape was made from.</summary>
    private struct Slot
    {
        public Collider? collider;
        public Transform? transform;
        public int version;
        public bool written;   // listed in _written
    }

    // Slots keep their index while registered (contact keys use it).
    private Slot[] _slots = new Slot[256];
    private int _slotCount;
    private readonly Stack<int> _freeSlots = new();
    // The slots whose transform was written since the last sync, as each transform tells: a query
    // syncs these instead of checking every slot.
    private readonly List<int> _written = [];
    private readonly Action<Transform> _transformWritten;
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _bodyColliders = [];   // the colliders that belong to a body: only they start pairs
    private bool _bodyCollidersStale;
    private int _bodyEpoch;
    private int _bodiesResolvedAt;
    private readonly BroadPhaseGrid _grid = new(CellSize);
    private readonly ContactEvents _events = new();
    private readonly ContactTracker _contacts;
    private readonly ContactChanges _changes;
    private readonly List<Collider> _candidates = [];
    private readonly RaycastQuery _raycasts;
    private int _stamp;

    public PhysicsWorld()
    {
        _contacts = new ContactTracker(_events);
        _changes = new ContactChanges(_grid);
        _raycasts = new RaycastQuery(_grid);
        _transformWritten = TransformWritten;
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
        var dynamicBodies = 0;
        for (var i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].Integrate(deltaTime, gravity);
            if (!_bodies[i].isKinematic) dynamicBodies++;
        }
        SyncAll();
        // Only dynamic bodies are pushed; a level of kinematic triggers skips the pass over its colliders.
        if (dynamicBodies > 0 && PushOutOfSolids()) SyncBodyColliders();
        FindContacts();
        _contacts.EndUntouched(_stamp);
        _events.Deliver();
    }

    internal void Add(Collider collider)
    {
        ref var state = ref collider.state;
        if (state.slot >= 0) return;
        int index;
        if (_freeSlots.Count > 0) index = _freeSlots.Pop();
        else
        {
            if (_slotCount == _slots.Length) Array.Resize(ref _slots, _slotCount * 2);
            index = _slotCount++;
        }
        ref var slot = ref _slots[index];
        slot.collider = collider;
        slot.transform = collider.transform;
        slot.transform.written = _transformWritten;
        state.slot = index;
        Refresh(ref slot);
        _changes.Note(collider);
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
        _slots[state.slot] = default;
        _freeSlots.Push(state.slot);
        state.slot = -1;
        if (!HasRegisteredCollider(collider.gameObject)) collider.transform.written = null;
        if (_freeSlots.Count == _slotCount) Forget();
        _bodyCollidersStale = true;
        _events.Deliver();
    }

    /// <summary>The collider's size or centre changed: remake its shape at the next sync.</summary>
    internal void ShapeChanged(Collider collider)
    {
        if (collider.state.slot < 0) return;
        _slots[collider.state.slot].version--;
        MarkWritten(collider.state.slot);
    }

    private void TransformWritten(Transform transform)
    {
        var components = transform.gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { state.slot: >= 0 } collider) MarkWritten(collider.state.slot);
    }

    private void MarkWritten(int index)
    {
        ref var slot = ref _slots[index];
        if (slot.written) return;
        slot.written = true;
        _written.Add(index);
    }

    private static bool HasRegisteredCollider(GameObject gameObject)
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Collider { state.slot: >= 0 }) return true;
        return false;
    }

    /// <summary>The last collider left (a level was unloaded): drop the cells of the old level.</summary>
    private void Forget()
    {
        _slotCount = 0;
        _freeSlots.Clear();
        _written.Clear();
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

    /// <summary>Remakes the shapes of colliders whose transforms were written, and finds bodies again when bodies came or went.</summary>
    private void SyncAll()
    {
        if (_bodiesResolvedAt != _bodyEpoch)
        {
            _bodiesResolvedAt = _bodyEpoch;
            for (var i = 0; i < _slotCount; i++)
                if (_slots[i].collider is { } collider) FindBody(collider, _slots[i].transform!);
        }
        // In slot order, so colliders move through the grid's cells in the order they always have
        // (a cell lists what entered it in that order, and contacts are found in it). Reading the
        // version also readies each transform to tell of its next write.
        _written.Sort();
        for (var i = 0; i < _written.Count; i++)
        {
            ref var slot = ref _slots[_written[i]];
            slot.written = false;
            if (slot.collider != null && slot.transform!.version != slot.version) Resync(ref slot);
        }
        _written.Clear();
        if (!_bodyCollidersStale) return;
        _bodyCollidersStale = false;
        _bodyColliders.Clear();
        for (var i = 0; i < _slotCount; i++)
            if (_slots[i].collider is { state.body: not null } collider) _bodyColliders.Add(collider);
    }

    private void SyncBodyColliders()
    {
        for (var i = 0; i < _bodyColliders.Count; i++) Sync(_bodyColliders[i]);
    }

    private void Sync(Collider collider)
    {
        ref var slot = ref _slots[collider.state.slot];
        if (slot.transform!.version != slot.version) Resync(ref slot);
    }

    /// <summary>A transform written with the values it had (a cup held at its height each step) leaves the collider as it was.</summary>
    private void Resync(ref Slot slot)
    {
        if (!Refresh(ref slot)) return;
        _changes.Note(slot.collider!);
        _grid.Move(slot.collider!);
    }

    /// <summary>
    /// Remakes the world shape from the transform; a moved collider may also have changed parent, and so body.
    /// True when the shape differs from the one it had.
    /// </summary>
    private bool Refresh(ref Slot slot)
    {
        var collider = slot.collider!;
        ref var state = ref collider.state;
        slot.version = slot.transform!.version;
        FindBody(collider, slot.transform);
        var shape = collider.ComputeWorldShape();
        if (shape.SameAs(state.shape)) return false;
        state.shape = shape;
        state.bounds = shape.Bounds();
        return true;
    }

    private void FindBody(Collider collider, Transform transform)
    {
        var body = Rigidbody.FindFor(transform);
        if (ReferenceEquals(body, collider.state.body)) return;
        collider.state.body = body;
        _bodyCollidersStale = true;
        _changes.Note(collider);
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

    /// <summary>Searches the pairs of the body colliders at or near a change; every other pair touches as it did.</summary>
    private void FindContacts()
    {
        _changes.StampPass(_stamp);
        _contacts.KeepUnchanged(_stamp);
        for (var i = 0; i < _bodyColliders.Count; i++)
        {
            var collider = _bodyColliders[i];
            if (collider.state.searchAt != _stamp) continue;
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
