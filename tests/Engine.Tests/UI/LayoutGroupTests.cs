/*
 * Checks where the row, column and grid layout groups put their children, and at what size. Each
 * test adds children to one shared parent, attaches a group to it, and reads the rectangles
 * through Placed, which refreshes the layout first. Rectangles are measured from the parent's
 * top-left corner with y growing downwards, so expected values can be added up from padding, sizes
 * and spacing.
 */
using System.Numerics;
using Gymnast.Engine.UI;

namespace Gymnast.Engine.Tests.UI;

public class LayoutGroupTests
{
    private readonly UiFixture ui = new();
    private readonly RectTransform parent;

    /// <summary>
    /// The row tests rely on this size of 600 x 100; the column and grid tests set their own before
    /// adding children.
    /// </summary>
    public LayoutGroupTests() => parent = ui.Box("group", null, Vector2.Zero, new Vector2(600, 100));

    /// <summary>Each child's rectangle as (left, top, width, height) measured from the group's top-left corner.</summary>
    private Rect[] Placed(IEnumerable<RectTransform> children)
    {
        // Layout has to run before the quads are read, or they would still show the positions the
        // children were created with.
        UiSystem.Refresh();
        var origin = UiSpace.ScreenQuad(parent).Bounds.Min;
        return children.Select(c =>
        {
            var b = UiSpace.ScreenQuad(c).Bounds;
            return new Rect(b.X - origin.X, b.Y - origin.Y, b.Width, b.Height);
        }).ToArray();
    }

    /// <summary>
    /// The children start at staggered offsets that match no expected layout, so a group that did
    /// nothing would fail the test.
    /// </summary>
    private RectTransform[] Children(params (float W, float H)[] sizes)
        => sizes.Select((s, i) => ui.ImageBox("c" + i, parent, new Vector2(i * 7, i * 3), new Vector2(s.W, s.H)).RectTransform!).ToArray();

    private HorizontalLayoutGroup Row(bool control, bool expand, TextAnchor alignment)
    {
        var row = parent.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = new RectOffset(10, 20, 5, 5);
        row.Spacing = 15;
        // Control lets the group set the children's sizes and expand hands them the space left
        // over. Both flags are set for the two axes together.
        row.ChildControlWidth = row.ChildControlHeight = control;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = expand;
        row.ChildAlignment = alignment;
        return row;
    }

    /// <summary>
    /// In the first case each x is the one before plus width and spacing: 10, 10 + 100 + 15 = 125,
    /// 125 + 80 + 15 = 220. The centred block is 330 wide, so it starts at 10 + (570 - 330) / 2 =
    /// 130. Sharing equally gives (570 - 2 x 15) / 3 = 180 per child.
    /// </summary>
    public static TheoryData<bool, bool, TextAnchor, Rect[]> RowCases => new()
    {
        // Sizes kept, packed from the padding's corner.
        { false, false, TextAnchor.UpperLeft, new[] { new Rect(10, 5, 100, 50), new Rect(125, 5, 80, 40), new Rect(220, 5, 120, 60) } },
        // Sizes kept, the block centred in the 570 x 90 inside the padding and each child centred across the row.
        { false, false, TextAnchor.MiddleCenter, new[] { new Rect(130, 25, 100, 50), new Rect(245, 30, 80, 40), new Rect(340, 20, 120, 60) } },
        // Sizes controlled and expanded: plain images prefer nothing, so they share the row equally and fill its height.
        { true, true, TextAnchor.UpperLeft, new[] { new Rect(10, 5, 180, 90), new Rect(205, 5, 180, 90), new Rect(400, 5, 180, 90) } },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void HorizontalGroupPlacesChildrenInARow(bool control, bool expand, TextAnchor alignment, Rect[] expected)
    {
        var children = Children((100, 50), (80, 40), (120, 60));
        Row(control, expand, alignment);
        AssertRects(expected, Placed(children));
    }

    [Fact]
    public void ControlledSizesFollowPreferredSizesAndShrinkWhenShort()
    {
        // Created at 1 x 1, so the sizes expected below can come from the sprite and the group but
        // not from the children themselves.
        var children = Children((1, 1), (1, 1), (1, 1));
        var sprite = Sprite.Create(new Texture2D(300, 30));
        foreach (var c in children) c.SceneObject.GetComponent<Image>()!.Sprite = sprite;
        Row(control: true, expand: false, TextAnchor.UpperLeft);

        // Preferred 3 x 300 plus gaps and padding needs 960; from the minimum of 60 the 600 available go 60 % of the way.
        AssertRects(new[] { new Rect(10, 5, 180, 30), new Rect(205, 5, 180, 30), new Rect(400, 5, 180, 30) }, Placed(children));
    }

    [Fact]
    public void VerticalGroupStacksFromTheTopAndSkipsInactiveChildren()
    {
        parent.SetSize(new Vector2(200, 400));
        var children = Children((100, 50), (80, 40), (120, 60));
        children[1].SceneObject.SetActive(false);
        var column = parent.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandHeight = false;
        column.ChildForceExpandWidth = false;
        column.ChildAlignment = TextAnchor.UpperCenter;

        var placed = Placed(new[] { children[0], children[2] });
        // The inactive child takes neither height nor spacing: the second rectangle starts at 50 +
        // 10 = 60. Each child is centred on its own in the width of 200, (200 - 100) / 2 = 50 and
        // (200 - 120) / 2 = 40.
        AssertRects(new[] { new Rect(50, 0, 100, 50), new Rect(40, 60, 120, 60) }, placed);
    }

    /// <summary>
    /// Cells are listed in child order as (column, row), and the vector is the top-left corner of
    /// the block. In the flexible case three columns need 320 of the 390 inside the padding and a
    /// fourth would need 430. Centring then gives 5 + (390 - 320) / 2 = 40 and 5 + (290 - 160) / 2
    /// = 70.
    /// </summary>
    public static TheoryData<GridConstraint, GridCorner, GridAxis, TextAnchor, (int X, int Y)[], Vector2> GridCases => new()
    {
        // Three columns filled row by row from the upper left; cells start at the padding.
        { GridConstraint.FixedColumnCount, GridCorner.UpperLeft, GridAxis.Horizontal, TextAnchor.UpperLeft,
          new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2) }, new Vector2(5, 5) },
        // The same from the upper right: columns run right to left.
        { GridConstraint.FixedColumnCount, GridCorner.UpperRight, GridAxis.Horizontal, TextAnchor.UpperLeft,
          new[] { (2, 0), (1, 0), (0, 0), (2, 1), (1, 1), (0, 1), (2, 2) }, new Vector2(5, 5) },
        // Two rows filled column by column.
        { GridConstraint.FixedRowCount, GridCorner.UpperLeft, GridAxis.Vertical, TextAnchor.UpperLeft,
          new[] { (0, 0), (0, 1), (1, 0), (1, 1), (2, 0), (2, 1), (3, 0) }, new Vector2(5, 5) },
        // As many columns as fit (three), the 320 x 160 block centred inside the padding.
        { GridConstraint.Flexible, GridCorner.UpperLeft, GridAxis.Horizontal, TextAnchor.MiddleCenter,
          new[] { (0, 0), (1, 0), (2, 0), (0, 1), (1, 1), (2, 1), (0, 2) }, new Vector2(40, 70) },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void GridPlacesChildrenInCells(GridConstraint constraint, GridCorner corner, GridAxis axis, TextAnchor alignment, (int X, int Y)[] cells, Vector2 start)
    {
        parent.SetSize(new Vector2(400, 300));
        // Seven children leave the last row or column part filled, and their size of 10 x 10 must
        // give way to the cell size.
        var children = Children(Enumerable.Repeat((10f, 10f), 7).ToArray());
        var grid = parent.SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(5, 5, 5, 5);
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = constraint;
        grid.ConstraintCount = constraint == GridConstraint.FixedRowCount ? 2 : 3;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.ChildAlignment = alignment;

        // The step from cell to cell is size plus spacing: 100 + 10 across and 50 + 5 down.
        var expected = cells.Select(c => new Rect(start.X + 110 * c.X, start.Y + 55 * c.Y, 100, 50)).ToArray();
        AssertRects(expected, Placed(children));
    }

    [Fact]
    public void ADisabledGroupLeavesItsChildrenWhereTheyAre()
    {
        var children = Children((100, 50));
        var row = Row(control: false, expand: false, TextAnchor.UpperLeft);
        // Lets the group place the child once, at its left padding of 10, before it is disabled. A
        // group that still ran would pull the child back to 10, where 43 is expected.
        UiSystem.Refresh();
        row.Enabled = false;
        children[0].AnchoredPosition += new Vector2(33, 0);
        var moved = Placed(children)[0];
        Assert.Equal(10 + 33, moved.X, 3);
    }

    private static void AssertRects(Rect[] expected, Rect[] actual)
    {
        // Compared first, so that a missing rectangle fails as a wrong count and not as an index
        // out of range.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++) RectTransformLayoutTests.AssertRect(expected[i], actual[i]);
    }
}
