using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// Cells of unequal height in fixed columns, each cell dropped into the shortest column so far
/// (the left one among equals), the container grown to the tallest column. It reports no sizes
/// of its own: the container's height is its result, not a request to its parent.
/// </summary>
public sealed class MasonryLayoutGroup : LayoutGroup
{
    public int columns = 2;
    public float spacingX = 10;
    public float spacingY = 10;

    private float _contentHeight;
    private float[] _columnHeights = [];

    public float contentHeight => _contentHeight;

    /// <summary>Lays the container out again at once; nothing while it is inactive.</summary>
    public void SetDirty()
    {
        if (isActiveAndEnabled) LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }

    public override void CalculateLayoutInputVertical() { }

    // Both passes place the cells: heights read in the first may change before the second.
    public override void SetLayoutHorizontal() => Arrange();
    public override void SetLayoutVertical() => Arrange();

    private void Arrange()
    {
        if (!isActiveAndEnabled) return;
        var innerWidth = rectTransform.rect.width - padding.horizontal;
        if (innerWidth <= 0) return;
        var count = Math.Max(1, columns);
        var columnWidth = (innerWidth - spacingX * (count - 1)) / count;
        if (_columnHeights.Length != count) _columnHeights = new float[count];
        Array.Clear(_columnHeights);

        for (var i = 0; i < rectChildren.Count; i++)
        {
            var child = rectChildren[i];
            if (child == null || !child.gameObject.activeSelf) continue;
            var height = CellHeight(child, columnWidth);
            var column = ShortestColumn();
            child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, padding.left + column * (columnWidth + spacingX), columnWidth);
            child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Top, padding.top + _columnHeights[column], height);
            _columnHeights[column] += height + spacingY;
        }

        var tallest = 0f;
        for (var c = 0; c < count; c++) tallest = MathF.Max(tallest, _columnHeights[c]);
        var content = rectChildren.Count > 0 ? MathF.Max(0, tallest - spacingY) : 0;
        _contentHeight = content + padding.vertical;
        rectTransform.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, _contentHeight);
    }

    private static float CellHeight(RectTransform child, float columnWidth)
    {
        var preferred = LayoutUtility.GetPreferredHeight(child);
        if (preferred > 0) return preferred;
        var current = child.rect.height;
        return current > 0 ? current : columnWidth;
    }

    private int ShortestColumn()
    {
        var best = 0;
        for (var c = 1; c < _columnHeights.Length; c++)
            if (_columnHeights[c] < _columnHeights[best]) best = c;
        return best;
    }
}
