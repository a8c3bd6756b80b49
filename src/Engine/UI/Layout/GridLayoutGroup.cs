using System.Numerics;

namespace Gymnast.Engine.UI;

/// <summary>Places its children in cells of <see cref="CellSize"/> with <see cref="Spacing"/>, by rows or columns from a start corner; the block of cells is aligned inside the padding.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;

    /// <summary>Size every child gets.</summary>
    public Vector2 CellSize { get; set; } = new(100, 100);

    /// <summary>Gap between cells, horizontally and vertically.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Corner of the first cell.</summary>
    public GridCorner StartCorner { get; set; }

    /// <summary>Rows first or columns first.</summary>
    public GridAxis StartAxis { get; set; }

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint { get; set; }

    /// <summary>The column or row count of a fixed constraint, at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => constraintCount = Math.Max(1, value); }

    public override void Arrange()
    {
        var children = LayoutChildren();
        int count = children.Count;
        if (count == 0)
        {
            ReturnLayoutChildren(children);
            return;
        }
        var (columns, rows) = CellCounts(count);
        int cornerX = (int)StartCorner % 2, cornerY = (int)StartCorner / 2;
        int perLine;
        int usedColumns, usedRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, (int)MathF.Ceiling(count / (float)perLine));
        }
        else
        {
            perLine = rows;
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, (int)MathF.Ceiling(count / (float)perLine));
        }
        float startX = StartOffset(0, usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X);
        float startY = StartOffset(1, usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        for (int i = 0; i < count; i++)
        {
            int x = StartAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = StartAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            if (cornerX == 1) x = usedColumns - 1 - x;
            if (cornerY == 1) y = usedRows - 1 - y;
            Place(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            Place(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
        ReturnLayoutChildren(children);
    }

    internal override LayoutSizes Sizes(int axis)
    {
        int count = LayoutChildCount();
        if (axis == 0)
        {
            int min, preferred;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount: min = preferred = constraintCount; break;
                case GridConstraint.FixedRowCount: min = preferred = (int)MathF.Ceiling(count / (float)constraintCount - 0.001f); break;
                default: min = 1; preferred = (int)MathF.Ceiling(MathF.Sqrt(count)); break;
            }
            return new LayoutSizes(Span(0, min), Span(0, preferred), 0f);
        }
        int rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(count / (float)constraintCount - 0.001f),
            GridConstraint.FixedRowCount => constraintCount,
            _ => (int)MathF.Ceiling(count / (float)FittingCount(0)),
        };
        float height = Span(1, rows);
        return new LayoutSizes(height, height, 0f);
    }

    /// <summary>Padding plus <paramref name="cells"/> cells and the gaps between them.</summary>
    private float Span(int axis, int cells)
    {
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        return PaddingAlong(axis) + (cell + gap) * cells - gap;
    }

    /// <summary>How many cells fit across the rectangle along an axis (at least 1).</summary>
    private int FittingCount(int axis)
    {
        float cell = axis == 0 ? CellSize.X : CellSize.Y;
        float gap = axis == 0 ? Spacing.X : Spacing.Y;
        if (cell + gap <= 0) return int.MaxValue;
        return Math.Max(1, (int)MathF.Floor((OwnSize(axis) - PaddingAlong(axis) + gap + 0.001f) / (cell + gap)));
    }

    private (int Columns, int Rows) CellCounts(int count)
    {
        int columns = 1, rows = 1;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                if (count > columns) rows = (count + columns - 1) / columns;
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                if (count > rows) columns = (count + rows - 1) / rows;
                break;
            default:
                columns = FittingCount(0);
                rows = FittingCount(1);
                break;
        }
        return (columns, rows);
    }
}
