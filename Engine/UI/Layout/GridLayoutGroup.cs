/*
 * Reports the room a grid of equal cells needs, then puts each collected child in its cell. The
 * base class gathers the children during the horizontal calculation and the later steps reuse that
 * list, so the passes must run in the order LayoutRebuilder gives them. Column and row counts come
 * from the constraint, or from what fits in the rect when it is flexible.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Children in cells of one size, filled row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    private int _constraintCount = 2;

    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; }
    public Axis startAxis { get; set; }
    public Constraint constraint { get; set; }
    /// <summary>
    /// Kept at 1 or more because the count is used as a divisor and as the length of a line.
    /// </summary>
    public int constraintCount { get => _constraintCount; set => _constraintCount = Math.Max(1, value); }

    internal override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        var count = rectChildren.Count;
        // A flexible grid can shrink to one column but prefers a roughly square shape: 10 children
        // give ceil(3.16) = 4 columns.
        var (minColumns, preferredColumns) = constraint switch
        {
            Constraint.FixedColumnCount => (_constraintCount, _constraintCount),
            Constraint.FixedRowCount => (CeilDiv(count, _constraintCount), CeilDiv(count, _constraintCount)),
            _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
        };
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1f, 0);
    }

    internal override void CalculateLayoutInputVertical()
    {
        var count = rectChildren.Count;
        var rows = constraint switch
        {
            Constraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            Constraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, FittingCells(0)),
        };
        var space = Span(1, rows);
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Widths first, for the children's own layouts; the vertical pass places every cell once both axes are known.
        foreach (var child in rectChildren) SetChildAlongAxis(child, 0, 0f, cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        var count = rectChildren.Count;
        int columns, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                columns = _constraintCount;
                rows = Math.Max(1, CeilDiv(count, columns));
                break;
            case Constraint.FixedRowCount:
                rows = _constraintCount;
                columns = Math.Max(1, CeilDiv(count, rows));
                break;
            default:
                columns = FittingCells(0);
                rows = FittingCells(1);
                break;
        }
        var horizontalFirst = startAxis == Axis.Horizontal;
        var perLine = horizontalFirst ? columns : rows;
        // Only the cells in use count towards the aligned block: with room for 5 columns but 3
        // children filled by row, the block is 3 wide and is centred as such.
        var usedColumns = horizontalFirst ? Math.Clamp(columns, 1, Math.Max(1, count)) : Math.Clamp(columns, 1, Math.Max(1, CeilDiv(count, perLine)));
        var usedRows = horizontalFirst ? Math.Clamp(rows, 1, Math.Max(1, CeilDiv(count, perLine))) : Math.Clamp(rows, 1, Math.Max(1, count));
        var startX = StartOffset(0, usedColumns * cellSize.X + (usedColumns - 1) * spacing.X);
        var startY = StartOffset(1, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        // Relies on the order of Corner: odd values are the right corners, and 2 and 3 the lower
        // ones.
        var fromRight = (int)startCorner % 2 == 1;
        var fromBottom = (int)startCorner / 2 == 1;

        for (var i = 0; i < count; i++)
        {
            // With 3 per line filled by row, child 3 gets column 0, row 1; from a right corner and
            // 3 used columns it moves to column 2.
            var column = horizontalFirst ? i % perLine : i / perLine;
            var row = horizontalFirst ? i / perLine : i % perLine;
            if (fromRight) column = usedColumns - 1 - column;
            if (fromBottom) row = usedRows - 1 - row;
            SetChildAlongAxis(rectChildren[i], 0, startX + (cellSize.X + spacing.X) * column, cellSize.X);
            SetChildAlongAxis(rectChildren[i], 1, startY + (cellSize.Y + spacing.Y) * row, cellSize.Y);
        }
    }

    /// <summary>How many cells fit across the inner size on an axis (at least one).</summary>
    private int FittingCells(int axis)
    {
        var step = cellSize.Axis(axis) + spacing.Axis(axis);
        if (step <= 0f) return int.MaxValue;
        // One spacing is added because n cells have only n - 1 gaps: 320 inside, cells of 100 and
        // spacing 10 give 330 / 110 = 3. The small extra keeps rounding from losing a cell that
        // fits exactly.
        return Math.Max(1, (int)MathF.Floor((Size(axis) - PaddingOf(axis) + spacing.Axis(axis) + 0.001f) / step));
    }

    /// <summary>
    /// The last cell has no gap after it: padding 20 and 3 cells of 100 with spacing 10 give 20 +
    /// 330 - 10 = 340.
    /// </summary>
    private float Span(int axis, int cells) => PaddingOf(axis) + (cellSize.Axis(axis) + spacing.Axis(axis)) * cells - spacing.Axis(axis);

    private static int CeilDiv(int count, int per) => per <= 0 ? count : (count + per - 1) / per;
}
