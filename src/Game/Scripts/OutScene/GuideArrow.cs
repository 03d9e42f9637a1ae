/*
 * Tutorial steps set a shared target that Update turns the arrow towards, idling while it is null
 * or destroyed.
 */
using Engine.Core;

/// <summary>The tutorial's pointer: turns towards the current tutorial target every frame.</summary>
public sealed class GuideArrow : Behaviour
{
    private static readonly WorldSlot<Transform?> _target = new();

    public Transform? arrow;

    public static Transform? target => _target.Value.IsAlive() ? _target.Value : null;

    public static void updateTarget(Transform? aim) => _target.Value = aim!;

    protected override void Update()
    {
        if (arrow == null || target is not { } aim) return;
        var at = aim.position;
        // Taking the arrow's own height keeps the turn level; a target directly above or below
        // then gives no direction, so LookAt is skipped.
        at.Y = arrow.position.Y;
        if (at != arrow.position) arrow.LookAt(at);
    }
}
