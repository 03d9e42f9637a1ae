/*
 * Moves the content by writing its anchored position, from drags, the wheel, the normalised
 * setters and LateUpdate. OnBeginDrag records the starting points that OnDrag measures from, so it
 * must come first. LateUpdate measures speed during a drag, coasts or springs back after it, and
 * raises onValueChanged for movement from any source. Edge checks rest on ContentBounds, which
 * gives the content's rectangle in the viewport's space, and CalculateOffset, which turns it into
 * the correction needed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// A view onto content larger than itself, moved by dragging and the wheel, with inertia and an
/// elastic or clamped edge. The normalised position runs 0..1 on each axis; 0 is the left and the bottom.
/// Put a <see cref="RectMask2D"/> on the viewport to clip the content to it.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    public RectTransform? content;
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    public float elasticity = 0.1f;
    public bool inertia = true;

    /// <summary>The share of the speed kept after one second.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Canvas units per wheel step.</summary>
    public float scrollSensitivity = 40f;

    [RuntimeOnly] public UiEvent<Vector2> onValueChanged = new();

    /// <summary>
    /// Units per second. It is measured while dragging and used up by LateUpdate afterwards; a new
    /// drag or a normalised setter that moves the content resets it to zero.
    /// </summary>
    public Vector2 velocity;

    [RuntimeOnly] private bool _dragging;
    [RuntimeOnly] private Vector2 _pointerStart;
    [RuntimeOnly] private Vector2 _contentStart;
    [RuntimeOnly] private Vector2 _previousPosition;
    /// <summary>
    /// NaN marks that no position has been seen yet, so the first LateUpdate records one without
    /// raising the event.
    /// </summary>
    [RuntimeOnly] private Vector2 _previousNormalized = new(float.NaN);

    private RectTransform viewRect => viewport ?? (RectTransform)transform;

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled) return;
        // Both starting points stay fixed for the whole drag, so each target is worked out afresh
        // and edge corrections do not add up from one move to the next.
        _pointerStart = ViewLocal(eventData.position);
        _contentStart = content.anchoredPosition;
        _dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content == null) return;
        // Content that started at 100 with the pointer gone from 20 to 50 is wanted at 130.
        var target = _contentStart + ViewLocal(eventData.position) - _pointerStart;
        var offset = CalculateOffset(target - content.anchoredPosition);
        // This puts the target exactly on the edge; the elastic case then gives back a damped part
        // of the overshoot.
        target += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = viewRect.rect.size;
            if (offset.X != 0) target.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) target.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(target);
    }

    /// <summary>
    /// The velocity is kept, so LateUpdate can coast from it.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content == null || !isActiveAndEnabled) return;
        var delta = eventData.scrollDelta;
        // Wheel up shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // A view that scrolls on one axis also accepts the wheel's other axis when that one is the
        // stronger.
        if (vertical && !horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y)) { delta.Y = delta.X; delta.X = 0; }
        if (horizontal && !vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X)) { delta.X = delta.Y; delta.Y = 0; }
        var target = content.anchoredPosition + delta * scrollSensitivity;
        // Other movement types may pass the edge here; LateUpdate springs elastic content back.
        if (movementType == MovementType.Clamped) target += CalculateOffset(target - content.anchoredPosition);
        SetContentPosition(target);
    }

    protected internal override void LateUpdate()
    {
        if (content == null) return;
        var dt = Time.unscaledDeltaTime;
        // A zero delta asks how far the content is out of place where it stands now.
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var position = content.anchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var speed = axis == 0 ? velocity.X : velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (movementType == MovementType.Elastic && off != 0)
                {
                    // The spring aims at p + off, the position where the edge meets the viewport,
                    // and carries the current speed in and out.
                    p = CriticalDamping.Step(p, p + off, ref speed, elasticity, dt);
                    // Slower than 1 unit per second counts as stopped, so the velocity reaches
                    // exactly zero.
                    if (MathF.Abs(speed) < 1) speed = 0;
                }
                else if (inertia)
                {
                    // Raising to the power dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 1000 is about 367 after half a second and 135 after one.
                    speed *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(speed) < 1) speed = 0;
                    p += speed * dt;
                }
                else speed = 0;
                if (axis == 0) { position.X = p; velocity.X = speed; } else { position.Y = p; velocity.Y = speed; }
            }
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentPosition(position);
        }
        if (_dragging && inertia && dt > 0)
        {
            var measured = (content.anchoredPosition - _previousPosition) / dt;
            // Smooths the measured speed so one uneven frame does not decide the throw. At 60
            // frames a second the new sample weighs about 1/6; from 0.1 s upward it replaces the
            // old speed.
            velocity = Vector2.Lerp(velocity, measured, Math.Clamp(dt * 10, 0, 1));
        }
        // Stored after this frame's movement, so the next measurement covers just what happens in
        // between.
        _previousPosition = content.anchoredPosition;

        var normalized = normalizedPosition;
        if (normalized != _previousNormalized)
        {
            var first = float.IsNaN(_previousNormalized.X);
            _previousNormalized = normalized;
            if (!first) onValueChanged.Invoke(normalized);
        }
    }

    private float GetNormalized(int axis)
    {
        if (content == null) return 0;
        var (min, max) = ContentBounds();
        var view = viewRect.rect;
        float contentSize = Axis(max - min, axis), viewSize = Axis(view.size, axis), viewMin = Axis(view.min, axis), contentMin = Axis(min, axis);
        // Content that fits leaves no hidden length to divide by, so the answer is one end or the
        // other.
        if (contentSize <= viewSize + 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        // With a view from 0 to 200 and content from -100 to 400, 100 of the 300 hidden units lie
        // below the view's start, giving 0.33.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content == null) return;
        var (min, max) = ContentBounds();
        var view = viewRect.rect;
        var hidden = Axis(max - min, axis) - Axis(view.size, axis);
        // The inverse of GetNormalized: 0 lines up the low edges and 1 the high edges. The value
        // is not clamped, and the horizontal and vertical switches are not consulted.
        var wantedMin = Axis(view.min, axis) - value * hidden;
        var shift = wantedMin - Axis(min, axis);
        if (MathF.Abs(shift) < 0.0001f) return;
        var position = content.anchoredPosition;
        if (axis == 0) position.X += shift; else position.Y += shift;
        content.anchoredPosition = position;
        // Leftover speed would carry the content away from the position just set.
        velocity = Vector2.Zero;
    }

    /// <summary>The content's rectangle in the viewport's space, grown to the viewport's size around its pivot when smaller.</summary>
    private (Vector2 min, Vector2 max) ContentBounds()
    {
        var r = content!.rect;
        var view = viewRect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMin, r.yMin, 0)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMax, r.yMax, 0)));
        // Rotated or mirrored content can swap the corners, so the ends are sorted again.
        var min = new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
        var max = new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        var excess = view.rect.size - (max - min);
        var pivot = content.pivot;
        // Content 100 wide in a view of 300 with pivot 1 has its low edge moved out by 200, so it
        // rests against the high side.
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        return (min, max);
    }

    /// <summary>How far the content, moved by delta, would have to move back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (movementType == MovementType.Unrestricted || content == null) return Vector2.Zero;
        var (min, max) = ContentBounds();
        var view = viewRect.rect;
        var offset = Vector2.Zero;
        if (horizontal)
        {
            // A negative low gap means empty space at the low end: content starting 30 inside the
            // view gives -30. The bounds are at least as large as the view, so both ends cannot be
            // open at once.
            var lowGap = view.xMin - (min.X + delta.X);
            var highGap = view.xMax - (max.X + delta.X);
            if (lowGap < -0.001f) offset.X = lowGap;
            else if (highGap > 0.001f) offset.X = highGap;
        }
        if (vertical)
        {
            var lowGap = view.yMin - (min.Y + delta.Y);
            var highGap = view.yMax - (max.Y + delta.Y);
            if (highGap > 0.001f) offset.Y = highGap;
            else if (lowGap < -0.001f) offset.Y = lowGap;
        }
        return offset;
    }

    private void SetContentPosition(Vector2 position)
    {
        var current = content!.anchoredPosition;
        // A switched-off axis keeps its present place, whichever of drag, wheel or inertia asked.
        if (!horizontal) position.X = current.X;
        if (!vertical) position.Y = current.Y;
        if (position != current) content.anchoredPosition = position;
    }

    private Vector2 ViewLocal(Vector2 screen)
    {
        // Measured in the viewport, which stays still while the content moves under the pointer.
        var local = viewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(local.X, local.Y);
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>
    /// Grows ever more slowly and stays below the view's size: 100 units of overshoot in a view of
    /// 500 show as about 50. The sign follows the overshoot.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);
}
