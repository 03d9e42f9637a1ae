using Engine.Physics.BroadPhase;

namespace Engine.Physics.Contacts;

/// <summary>
/// The colliders whose shape, bounds or body changed since the last contact pass, or that joined
/// the world since. Two colliders that both kept their shape and body touch exactly as they did, so
/// a pass only has to search the pairs of the changed colliders and of the colliders that could now
/// reach one of them. A pair that came apart needs no search: nobody touches it, so it ends. A level's
/// many resting triggers then cost nothing while the runner is away from them.
/// </summary>
internal sealed class ContactChanges(BroadPhaseGrid grid)
{
    // Wider than the contact skin a pass searches with, so rounding can never hide a neighbour that reaches a change.
    private const float NeighbourMargin = 2f * PhysicsWorld.ContactOffset;

    private readonly List<Collider> _changed = [];
    private readonly List<Collider> _near = [];

    public void Note(Collider collider)
    {
        ref var state = ref collider.state;
        if (state.changeNoted) return;
        state.changeNoted = true;
        _changed.Add(collider);
    }

    /// <summary>
    /// Stamps each changed collider with <see cref="ColliderState.changedAt"/>, and it and every
    /// collider near it with <see cref="ColliderState.searchAt"/>; then forgets the changes.
    /// </summary>
    public void StampPass(int stamp)
    {
        for (var i = 0; i < _changed.Count; i++)
        {
            ref var state = ref _changed[i].state;
            state.changeNoted = false;
            if (state.slot < 0) continue;   // left the world: its pairs ended as it went
            state.changedAt = stamp;
            state.searchAt = stamp;
            _near.Clear();
            grid.Query(state.bounds.Grown(NeighbourMargin), _near);
            for (var j = 0; j < _near.Count; j++) _near[j].state.searchAt = stamp;
        }
        _changed.Clear();
    }
}
