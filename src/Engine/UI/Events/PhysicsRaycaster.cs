using System.Numerics;
using Engine.Core;
using Engine.Physics;
using PhysicsQueries = Engine.Physics.Physics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Put on a camera to let pointer events reach the colliders it sees: the event system asks it
/// wherever no UI blocks the pointer, so the UI stays above the world.
/// </summary>
public sealed class PhysicsRaycaster : Behaviour, IPointerRaycaster
{
    public LayerMask eventMask = LayerMask.Everything;

    protected internal override void OnEnable() => EventSystem.current.AddRaycaster(this);
    protected internal override void OnDisable() => World.Current.FindSystem<EventSystem>()?.RemoveRaycaster(this);

    public bool Raycast(Vector2 screenPosition, out GameObject? hit)
    {
        hit = null;
        var camera = GetComponent<Camera>();
        if (camera == null || !camera.isActiveAndEnabled) return false;
        var ray = camera.ScreenPointToRay(screenPosition);
        if (!PhysicsQueries.Raycast(ray.origin, ray.direction, out var found, camera.farClipPlane, eventMask)) return false;
        hit = found.collider.gameObject;
        return true;
    }
}
