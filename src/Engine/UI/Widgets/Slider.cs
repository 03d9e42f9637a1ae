/*
 * Turns a press or drag into a share of the track, then into a value, and shows that value through
 * the anchors of the fill and handle. Pointer input goes through normalizedValue to value, and
 * every change of value ends in Set, which limits it, redraws and notifies. The range may run
 * backwards, with minValue above maxValue.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle, set by pressing and dragging.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    [RuntimeOnly] public UiEvent<float> onValueChanged = new();

    private float _value;

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal limits would divide zero by zero. A backwards range works: from 10 to 0, the value
        // 7.5 gives 0.25.
        get => maxValue == minValue ? 0 : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    /// <summary>
    /// Set skips unchanged values, so the starting value is drawn here.
    /// </summary>
    protected internal override void OnEnable() => UpdateVisuals();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isActiveAndEnabled && IsInteractable()) SetFromPointer(eventData.position);
    }

    private void SetFromPointer(Vector2 screen)
    {
        // Measures against the parent, because the fill's own rectangle changes with the value.
        var area = (fillRect?.parent ?? handleRect?.parent ?? transform) as RectTransform;
        if (area == null) return;
        var local = area.InverseTransformPoint(new Vector3(screen, 0));
        var r = area.rect;
        var vertical = direction is Direction.BottomToTop or Direction.TopToBottom;
        var t = vertical ? (local.Y - r.yMin) / Math.Max(1e-5f, r.height) : (local.X - r.xMin) / Math.Max(1e-5f, r.width);
        t = Math.Clamp(t, 0f, 1f);
        // t is counted from the left or bottom, so a right-to-left press at 0.2 means 0.8.
        if (direction is Direction.RightToLeft or Direction.TopToBottom) t = 1 - t;
        normalizedValue = t;
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its low limit exceeds the high one, so the two are sorted first.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        // NaN would pass through the clamp and never equal the stored value, so it becomes the low
        // limit.
        var next = Math.Clamp(float.IsNaN(input) ? low : input, low, high);
        // Halves round to the even number: 2.5 gives 2 and 3.5 gives 4.
        if (wholeNumbers) next = MathF.Round(next);
        if (next == _value) return;
        _value = next;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(normalizedValue, 0f, 1f);
        var reverse = direction is Direction.RightToLeft or Direction.TopToBottom;
        var axis = direction is Direction.BottomToTop or Direction.TopToBottom ? 1 : 0;
        if (fillRect != null)
        {
            // Anchors are shares of the parent. At 0.25 the fill spans 0 to 0.25, or 0.75 to 1
            // when reversed.
            Vector2 min = Vector2.Zero, max = Vector2.One;
            if (axis == 0) { if (reverse) min.X = 1 - t; else max.X = t; }
            else { if (reverse) min.Y = 1 - t; else max.Y = t; }
            fillRect.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect != null)
        {
            var at = reverse ? 1 - t : t;
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Equal anchors pin the handle to one point on this axis; on the other it spans the
            // parent.
            if (axis == 0) { min.X = max.X = at; } else { min.Y = max.Y = at; }
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }
}
