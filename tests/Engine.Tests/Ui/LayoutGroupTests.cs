/*
 * Checks where layout groups, content size fitters and ratio fitters place and size rectangles,
 * against fixed expected numbers. A test builds its rectangles under a new canvas, sets the layout
 * properties, then forces a canvas update, because the results are read straight afterwards
 * without stepping a frame. Child picks a rectangle by sibling index, and TopLeftOf turns its
 * corners into an offset from the group. The tests share no state: each creates its own fixture
 * and disposes it on leaving.
 */
using System.Numerics;
using PosePatrol.Engine;

namespace PosePatrol.Engine.Tests.Ui;

public class LayoutGroupTests
{
    // A grid places each cell by corner, axis, constraint, padding and spacing; positions are each cell's top-left from the grid's top-left (y down).
    [Theory]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3, 0, 7f, 3f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3, 4, 117f, 58f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Vertical, GridConstraint.FixedRowCount, 2, 3, 117f, 58f)]
    [InlineData(GridCorner.UpperRight, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3, 0, 227f, 3f)]
    [InlineData(GridCorner.LowerLeft, GridAxis.Horizontal, GridConstraint.FixedColumnCount, 3, 0, 7f, 58f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 3, 337f, 3f)]
    [InlineData(GridCorner.UpperLeft, GridAxis.Horizontal, GridConstraint.Flexible, 0, 4, 7f, 58f)]
    public void Grid_PlacesCells(GridCorner corner, GridAxis axis, GridConstraint constraint, int count, int cell, float x, float y)
    {
        using var ui = new UiFixture();
        var grid = NewGroup<GridLayoutGroup>(ui, new Vector2(460, 400), 5);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        // Left 7 and top 3 differ and the opposite sides are zero, so a swapped side or axis shows
        // up in the expected numbers.
        grid.Padding = new RectOffset(7, 0, 3, 0);
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.Constraint = constraint;
        grid.ConstraintCount = count;
        // Must come after the last property is set, since the assertions below read the positions
        // this pass produces.
        Canvas.ForceUpdateCanvases();
        var topLeft = TopLeftOf(grid.RectTransform, Child(grid, cell));
        // A cell step is 110 across and 55 down. With 3 columns, cell 4 is in column 1 of row 1: 7
        // + 110 = 117 and 3 + 55 = 58. From the upper right, cell 0 takes column 2: 7 + 220 = 227.
        // Flexible fits 4 columns (430) in the 453 left after padding, so cell 3 lands at 337 and
        // cell 4 wraps.
        Assert.Equal(x, topLeft.X, 0.01f);
        Assert.Equal(y, topLeft.Y, 0.01f);
        // The cells were created 10 × 10, so this proves the grid imposes its cell size.
        Assert.Equal(new Vector2(100, 50), Child(grid, cell).Rect.Size);
    }

    // A content size fitter on a grid grows it to its rows, so a scroll view knows how far it can go.
    [Theory]
    [InlineData(5, 3, 108f)]
    [InlineData(6, 3, 108f)]
    [InlineData(7, 3, 163f)]
    [InlineData(1, 4, 53f)]
    public void GridWithFitter_HeightFollowsRows(int cells, int columns, float height)
    {
        using var ui = new UiFixture();
        var grid = NewGroup<GridLayoutGroup>(ui, new Vector2(460, 10), cells);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(0, 0, 3, 0);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        // The group starts only 10 high, so the expected height can only come from the fitter.
        // Seven cells in 3 columns make 3 rows: 3 + 3 × 50 + 2 × 5 = 163. One cell in 4 columns
        // still takes a whole row: 3 + 50 = 53.
        grid.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Canvas.ForceUpdateCanvases();
        Assert.Equal(height, grid.RectTransform.Rect.Height, 0.01f);
    }

    // A row places children after each other with spacing, by child alignment; inactive children take no room.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, false, 10f, 130f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, false, 65f, 185f, 30f)]
    [InlineData(TextAnchor.LowerRight, false, 120f, 240f, 60f)]
    [InlineData(TextAnchor.UpperLeft, true, 10f, 70f, 0f)]
    public void Row_PlacesChildren(TextAnchor alignment, bool hideMiddle, float firstX, float lastX, float firstY)
    {
        using var ui = new UiFixture();
        var row = NewGroup<HorizontalLayoutGroup>(ui, new Vector2(300, 100), 3);
        row.Padding = new RectOffset(10, 10, 0, 0);
        row.Spacing = 10;
        row.ChildAlignment = alignment;
        // Three widths of 50 and two gaps of 10 use 170 of the 280 inside the padding, leaving 110
        // to align. Centred, the first child starts at 10 + 55 = 65; right-aligned, at 10 + 110 =
        // 120. Vertically 100 - 40 leaves 60, or 30 when centred.
        for (int i = 0; i < 3; i++) Child(row, i).SizeDelta = new Vector2(50, 40);
        if (hideMiddle) Child(row, 1).SceneObject.SetActive(false);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(firstX, TopLeftOf(row.RectTransform, Child(row, 0)).X, 0.01f);
        // The hidden child keeps its sibling index, so index 2 is still the last one. With the
        // middle gone it starts at 10 + 50 + 10 = 70, so the hidden child's spacing is dropped
        // too.
        Assert.Equal(lastX, TopLeftOf(row.RectTransform, Child(row, 2)).X, 0.01f);
        Assert.Equal(firstY, TopLeftOf(row.RectTransform, Child(row, 0)).Y, 0.01f);
    }

    // A row that controls its children's widths sizes them to their texts, and a fitter makes the row as wide as the sum.
    [Fact]
    public void Row_WithTextsAndFitter_SizesToContent()
    {
        using var ui = new UiFixture();
        // Starts with no children, so the words added below get indices 0 and 1.
        var row = NewGroup<HorizontalLayoutGroup>(ui, new Vector2(10, 100), 0);
        row.ChildControlWidth = true;
        row.Spacing = 10;
        row.Padding = new RectOffset(5, 5, 0, 0);
        row.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        foreach (var word in new[] { "ab", "cdef" })
        {
            // The width of 10 is a placeholder that the row must replace with the text's measured
            // width.
            var text = UiFixture.NewRect(row, word, new Vector2(10, 40)).SceneObject.AddComponent<Text>();
            text.FontSize = 20;
            text.Value = word;
        }
        Canvas.ForceUpdateCanvases();
        // Both words use size 20 and come out 11 units per character: 2 × 11 = 22 and 4 × 11 = 44.
        Assert.Equal(22f, Child(row, 0).Rect.Width, 0.01f);
        Assert.Equal(44f, Child(row, 1).Rect.Width, 0.01f);
        Assert.Equal(5f + 22f + 10f + 44f + 5f, row.RectTransform.Rect.Width, 0.01f);
    }

    // A column stacks children top to bottom with spacing.
    [Fact]
    public void Column_StacksChildren()
    {
        using var ui = new UiFixture();
        var column = NewGroup<VerticalLayoutGroup>(ui, new Vector2(100, 300), 3);
        column.Spacing = 5;
        column.Padding = new RectOffset(0, 0, 8, 0);
        for (int i = 0; i < 3; i++) Child(column, i).SizeDelta = new Vector2(100, 30);
        Canvas.ForceUpdateCanvases();
        Assert.Equal(8f, TopLeftOf(column.RectTransform, Child(column, 0)).Y, 0.01f);
        // Two steps of 30 + 5 below the top padding: 8 + 70 = 78.
        Assert.Equal(78f, TopLeftOf(column.RectTransform, Child(column, 2)).Y, 0.01f);
    }

    // An aspect ratio fitter keeps width over height, fitting inside or covering the parent.
    [Theory]
    [InlineData(RatioFitMode.FitInParent, 2f, 400f, 200f)]
    [InlineData(RatioFitMode.EnvelopeParent, 2f, 600f, 300f)]
    [InlineData(RatioFitMode.FitInParent, 0.5f, 150f, 300f)]
    public void AspectFitter_KeepsRatio(RatioFitMode mode, float ratio, float width, float height)
    {
        using var ui = new UiFixture();
        var parent = UiFixture.NewRect(ui.NewCanvas(), "parent", new Vector2(400, 300));
        var child = UiFixture.NewRect(parent, "child", new Vector2(10, 10));
        var fitter = child.SceneObject.AddComponent<RatioFitter>();
        fitter.Mode = mode;
        fitter.AspectRatio = ratio;
        Canvas.ForceUpdateCanvases();
        // The parent is 400 × 300. At ratio 2, fitting is limited by width (400 × 200), while
        // covering needs the full height (600 × 300). At ratio 0.5, fitting is limited by height
        // (150 × 300).
        Assert.Equal(width, child.Rect.Width, 0.01f);
        Assert.Equal(height, child.Rect.Height, 0.01f);
    }

    /// <summary>
    /// Builds a group of the given size on a canvas of its own, with 10 × 10 children in index
    /// order. That child size is only a start value: tests that depend on child sizes set them or
    /// let the group do it.
    /// </summary>
    private static T NewGroup<T>(UiFixture ui, Vector2 size, int children) where T : LayoutGroup, new()
    {
        var rt = UiFixture.NewRect(ui.NewCanvas(), "group", size);
        var group = rt.SceneObject.AddComponent<T>();
        for (int i = 0; i < children; i++) UiFixture.NewRect(rt, "cell" + i, new Vector2(10, 10));
        return group;
    }

    /// <summary>
    /// Indexes direct children, inactive ones included, and expects the child to have a
    /// RectTransform.
    /// </summary>
    private static RectTransform Child(LayoutGroup group, int index)
        => group.Transform.GetChild(index).SceneObject.GetComponent<RectTransform>()!;

    // A child's top-left corner measured from the group's top-left, y down, in canvas units.
    private static Vector2 TopLeftOf(RectTransform group, RectTransform child)
    {
        Span<Vector2> g = stackalloc Vector2[4];
        Span<Vector2> c = stackalloc Vector2[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
        // Corner 1 is the top left. Corners are in screen pixels with y down, so the difference
        // equals canvas units only because these tests use the fixture's default size, where the
        // canvas scale is 1.
        return c[1] - g[1];
    }
}
