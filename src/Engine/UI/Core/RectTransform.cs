using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A transform that places a rectangle inside its parent's rectangle: anchors (fractions of the
/// parent), a pivot (a fraction of itself), the pivot's offset from the anchors and the size beyond
/// the anchors' span. The anchored position is the source of truth; the local position follows it,
/// and a direct write to the local position (a tween, say) is read back into it.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Vector3 _written;

    // The parent's rectangle at the last refresh. With the subtree flag down, nothing that places
    // this rect has changed since, so a refresh within the same rectangle would change nothing.
    [RuntimeOnly] private Rect? _refreshedIn;
    [RuntimeOnly] private WorldBoundsOf _bounds;

    public enum Axis { Horizontal, Vertical }
    public enum Edge { Left, Right, Top, Bottom }

    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { Pull(); _anchorMin = value; Push(); }
    }

    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { Pull(); _anchorMax = value; Push(); }
    }

    public Vector2 pivot
    {
        get => _pivot;
        set { Pull(); _pivot = value; Push(); }
    }

    public Vector2 anchoredPosition
    {
        get { Pull(); return _anchoredPosition; }
        set { _anchoredPosition = value; Push(); }
    }

    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { Pull(); _sizeDelta = value; Push(); }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - offsetMin;
            _sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - offsetMax;
            _sizeDelta += change;
            anchoredPosition += change * _pivot;
        }
    }

    /// <summary>The rectangle in this transform's own space, the pivot at the origin.</summary>
    public Rect rect => RectWithin(ParentSize());

    /// <summary>
    /// The rectangle inside a parent of that size. A pass down a tree hands each node its parent's
    /// size, where <see cref="rect"/> would walk up the parents again for every node.
    /// </summary>
    internal Rect RectWithin(Vector2 parentSize)
    {
        var size = (_anchorMax - _anchorMin) * parentSize + _sizeDelta;
        return new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
    }

    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parentSize = ParentSize();
        var delta = _sizeDelta;
        if (i == 0) delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        sizeDelta = delta;
    }

    /// <summary>Anchors this axis to one edge of the parent and places it at an inset with a size; layout groups use it.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        Pull();
        var vertical = edge is Edge.Top or Edge.Bottom;
        var fromEnd = edge is Edge.Top or Edge.Right;
        var anchor = fromEnd ? 1f : 0f;
        var pivotOnAxis = vertical ? _pivot.Y : _pivot.X;
        var offset = fromEnd ? -inset - size * (1f - pivotOnAxis) : inset + size * pivotOnAxis;
        if (vertical)
        {
            _anchorMin.Y = _anchorMax.Y = anchor;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = offset;
        }
        else
        {
            _anchorMin.X = _anchorMax.X = anchor;
            _sizeDelta.X = size;
            _anchoredPosition.X = offset;
        }
        Push();
    }

    /// <summary>The rectangle's bounds in world space; on a screen-space canvas that is screen pixels, y up.</summary>
    public Rect worldRect => WorldBounds(rect);

    /// <summary>The bounds in world space of a rectangle given in this transform's own space.</summary>
    internal Rect WorldBounds(Rect r)
    {
        // The version moves with every write to this transform or an ancestor and never comes back,
        // so while it stands the same rectangle has the same bounds: most rects are still each frame.
        var version = this.version;
        if (!_bounds.known || _bounds.version != version || _bounds.local != r)
            _bounds = new WorldBoundsOf(true, version, r, TransformToWorld(r));
        return _bounds.world;
    }

    private readonly record struct WorldBoundsOf(bool known, int version, Rect local, Rect world);

    private Rect TransformToWorld(Rect r)
    {
        var (a, b) = UnrotatedFastPath.TransformPoints(this, new Vector3(r.xMin, r.yMin, 0), new Vector3(r.xMax, r.yMax, 0));
        return Rect.MinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Re-derives the local position from the anchors after the parent's rectangle changed; the
    /// parent's rectangle is given (null when the parent is no rect transform), as a pass down the tree knows it.
    /// </summary>
    internal void Refresh(Rect? parentRect)
    {
        var reference = AnchorReference(parentRect);
        Pull(reference);
        Push(reference);
        _refreshedIn = parentRect;
    }

    /// <summary>
    /// True when a refresh within this parent rectangle would change nothing here or below: no
    /// write below since the last refresh, which was within the same rectangle.
    /// </summary>
    internal bool IsPlacedWithin(Rect? parentRect) => !subtreeWritten && _refreshedIn == parentRect;

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    private Vector2 AnchorReference() => AnchorReference(parent is RectTransform p ? p.rect : null);

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    private Vector2 AnchorReference(Rect? parentRect)
    {
        if (parentRect is not { } pr) return Vector2.Zero;
        var low = pr.min + pr.size * _anchorMin;
        var high = pr.min + pr.size * _anchorMax;
        return low + (high - low) * _pivot;
    }

    private bool MovedSinceWritten => localPosition.X != _written.X || localPosition.Y != _written.Y;

    private void Pull()
    {
        if (MovedSinceWritten) Pull(AnchorReference());
    }

    /// <summary>Reads a direct write to the local position (a tween, say) back into the anchored position.</summary>
    private void Pull(Vector2 reference)
    {
        if (!MovedSinceWritten) return;
        var local = localPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - reference;
        _written = local;
    }

    /// <summary>After a change of the fields: places this rect, and flags that the rects below may have changed size.</summary>
    private void Push()
    {
        Push(AnchorReference());
        MarkSubtreeWritten();
    }

    private void Push(Vector2 reference)
    {
        var local = localPosition;
        var wanted = new Vector3(reference.X + _anchoredPosition.X, reference.Y + _anchoredPosition.Y, local.Z);
        _written = wanted;
        if (wanted != local) localPosition = wanted;
    }

    /// <summary>
    /// A new child rect laid out the way screens are drawn on paper: from its parent's top-left
    /// corner, y growing downwards, at a fixed size.
    /// </summary>
    public static RectTransform CreateAtTopLeft(RectTransform parent, string name, Vector2 topLeft, Vector2 size)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name).transform;
        rect.SetParent(parent, false);
        rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
        rect.pivot = new Vector2(0, 1);
        rect.sizeDelta = size;
        rect.anchoredPosition = new Vector2(topLeft.X, -topLeft.Y);
        return rect;
    }
}
