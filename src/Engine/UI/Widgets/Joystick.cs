using System.Numerics;
using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// An on-screen stick: pressing and dragging in its background moves the handle and writes the
/// direction, each axis in [-1, 1], to the input layer's joystick value; letting go centres it.
/// </summary>
public sealed class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? background;
    public RectTransform? handle;

    /// <summary>How far the handle may travel, as a share of the background's radius.</summary>
    public float handleRange = 1f;

    /// <summary>Pushes shorter than this share of the radius read as zero.</summary>
    public float deadZone;

    [RuntimeOnly] private Vector2 _input;

    public float Horizontal => _input.X;
    public float Vertical => _input.Y;
    public Vector2 Direction => _input;

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.position);
    public void OnDrag(PointerEventData eventData) => Follow(eventData.position);
    public void OnPointerUp(PointerEventData eventData) => Set(Vector2.Zero);

    protected internal override void OnDisable() => Set(Vector2.Zero);

    private void Follow(Vector2 screen)
    {
        var area = background ?? (RectTransform)transform;
        var local = area.InverseTransformPoint(new Vector3(screen, 0));
        var r = area.rect;
        var radius = new Vector2(MathF.Max(1e-5f, r.width * 0.5f), MathF.Max(1e-5f, r.height * 0.5f));
        var push = (new Vector2(local.X, local.Y) - r.center) / radius;
        var length = push.Length();
        if (length > 1) push /= length;
        if (length < deadZone) push = Vector2.Zero;
        Set(push);
    }

    private void Set(Vector2 value)
    {
        _input = value;
        if (handle != null)
        {
            var area = (background ?? (RectTransform)transform).rect;
            handle.anchoredPosition = value * new Vector2(area.width, area.height) * 0.5f * handleRange;
        }
        if (World.HasCurrent) GameInput.joystick = value;
    }
}
