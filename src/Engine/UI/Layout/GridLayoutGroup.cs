/*
 * Reports the size of a block of equal cells from the number of gathered children, then sizes and
 * places those children in it. The horizontal input call must come first, because its base gathers
 * the rectChildren that all later steps read. The horizontal set step only fixes anchors and
 * sizes; the vertical one places cells on both axes. In Flexible mode the row count comes from the
 * current width, so that width must be settled before the vertical input is calculated.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in equal cells, row by row from the upper left, the block of cells placed by the alignment.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint;
    /// <summary>
    /// Columns or rows, depending on the constraint; values below 1 count as 1, and Flexible
    /// ignores it.
    /// </summary>
    public int constraintCount = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = Count();
                break;
            case Constraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(rectChildren.Count, Count());
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square block: 5 children give ceil(2.24) = 3 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(rectChildren.Count));
                break;
        }
        // Each column is counted with a gap, then one gap is taken off: 3 columns of 100 with
        // spacing 10 need 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
            padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X,
            -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var rows = constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(rectChildren.Count, Count()),
            Constraint.FixedRowCount => Count(),
            _ => CeilDiv(rectChildren.Count, FittingCells(rectTransform.rect.width - padding.horizontal, cellSize.X, spacing.X)),
        };
        var space = padding.vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);
    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        var count = rectChildren.Count;
        if (axis == 0)
        {
            // Sizes first; the vertical pass places the cells once both extents are known.
            for (var i = 0; i < count; i++)
            {
                var child = rectChildren[i];
                child.anchorMin = new Vector2(0, 1);
                child.anchorMax = new Vector2(0, 1);
                child.sizeDelta = cellSize;
            }
            return;
        }
        if (count == 0) return;
        var size = rectTransform.rect.size;
        int columns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                columns = Count();
                break;
            case Constraint.FixedRowCount:
                columns = CeilDiv(count, Count());
                break;
            default:
                columns = FittingCells(size.X - padding.horizontal, cellSize.X, spacing.X);
                break;
        }
        // A first row that isn't full narrows the block, so alignment acts on the cells present: 2
        // children in 5 columns are aligned as 2 columns.
        var usedColumns = Math.Clamp(columns, 1, count);
        // Fixed rows may not all be used: 4 children with 3 rows give 2 columns, hence 2 rows.
        var usedRows = CeilDiv(count, columns);
        var required = new Vector2(
            usedColumns * cellSize.X + (usedColumns - 1) * spacing.X,
            usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        var startX = GetStartOffset(0, required.X);
        var startY = GetStartOffset(1, required.Y);
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            SetChildAlongAxis(rectChildren[i], 0, startX + (cellSize.X + spacing.X) * column, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, startY + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }

    private int Count() => Math.Max(1, constraintCount);

    private static int CeilDiv(int count, int per) => per <= 0 ? count : (count + per - 1) / per;

    /// <summary>
    /// n cells need n * cell + (n - 1) * gap, hence the extra gap in the numerator: 320 wide with
    /// cells of 100 and gaps of 10 gives 330 / 110 = 3. The small tolerance keeps rounding from
    /// losing a column that fits exactly, and a space narrower than one cell still yields 1.
    /// </summary>
    private static int FittingCells(float space, float cell, float gap) =>
        cell + gap <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / (cell + gap)));
}
