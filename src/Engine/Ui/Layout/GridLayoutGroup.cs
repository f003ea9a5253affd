using System.Numerics;

namespace PosePatrol.Engine;

/// Places children in a grid of equal cells, from a start corner along a start axis.
public sealed class GridLayoutGroup : LayoutGroup
{
    /// Size of every cell.
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// Space between cells (x between columns, y between rows).
    public Vector2 Spacing { get; set; }

    /// Corner of the first cell.
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// Direction the cells fill first.
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;

    /// What fixes the number of columns or rows.
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// Columns or rows for a fixed constraint (at least 1).
    public int ConstraintCount { get; set; } = 2;

    /// Columns and rows the current children and rectangle give.
    public (int Columns, int Rows) GridShape()
    {
        int n = LayoutChildren().Count;
        var (cx, cy) = CellCounts(n);
        int perMain = StartAxis == GridAxis.Horizontal ? cx : cy;
        int mainCount = Math.Clamp(StartAxis == GridAxis.Horizontal ? cx : cy, 1, Math.Max(1, n));
        int crossCount = Math.Max(1, (n + perMain - 1) / perMain);
        return StartAxis == GridAxis.Horizontal ? (mainCount, crossCount) : (crossCount, mainCount);
    }

    /// Width of the columns or height of the rows the children need, padding included.
    public override float GetPreferredSize(RectAxis axis)
    {
        int n = LayoutChildren().Count;
        int count;
        if (axis == RectAxis.Horizontal)
        {
            count = Constraint switch
            {
                GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
                GridConstraint.FixedRowCount => Math.Max(1, (n + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount)),
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
            return Padding.Horizontal + count * CellSize.X + (count - 1) * Spacing.X;
        }
        count = GridShape().Rows;
        return Padding.Vertical + count * CellSize.Y + (count - 1) * Spacing.Y;
    }

    /// Places the children.
    public override void SetChildrenLayout()
    {
        var children = LayoutChildren();
        int n = children.Count;
        if (n == 0) return;
        var (columns, rows) = GridShape();
        int perMain = StartAxis == GridAxis.Horizontal ? CellCounts(n).X : CellCounts(n).Y;
        var required = new Vector2(columns * CellSize.X + (columns - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        float startX = StartOffset(RectAxis.Horizontal, required.X);
        float startY = StartOffset(RectAxis.Vertical, required.Y);
        bool flipX = ((int)StartCorner & 1) == 1, flipY = ((int)StartCorner & 2) == 2;
        for (int i = 0; i < n; i++)
        {
            int x = StartAxis == GridAxis.Horizontal ? i % perMain : i / perMain;
            int y = StartAxis == GridAxis.Horizontal ? i / perMain : i % perMain;
            if (flipX) x = columns - 1 - x;
            if (flipY) y = rows - 1 - y;
            Place(children[i], startX + (CellSize.X + Spacing.X) * x, startY + (CellSize.Y + Spacing.Y) * y, CellSize.X, CellSize.Y);
        }
    }

    private (int X, int Y) CellCounts(int n)
    {
        int c = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return (c, Math.Max(1, (n + c - 1) / c));
            case GridConstraint.FixedRowCount: return (Math.Max(1, (n + c - 1) / c), c);
        }
        var r = RectTransform.Rect;
        int x = Math.Max(1, (int)MathF.Floor((r.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
        int y = Math.Max(1, (int)MathF.Floor((r.Height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        return (x, y);
    }
}
