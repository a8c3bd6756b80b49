/*
 * Checks a horizontally scrolling item list: its measured size, the choice between scrolling and
 * pulling an item out, slot positions, snapping to a centred child, and where a dropped item
 * lands. The tests get their list from HorizontalList, which builds a fresh world and returns it
 * with the list control and the grid that parents the items. Those that depend on time passing
 * then step that world by hand before asserting.
 */
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Scroll;

public class ScrollListTests
{
    /// <summary>
    /// Builds a 600 by 200 view whose content is a grid of 100 by 100 cells, 10 apart, with 5 of
    /// padding left and right and a constraint count of 2. The expected numbers in the tests below
    /// derive from these values, so changing one here means recomputing them.
    /// </summary>
    private static (CoreWorld World, ZuvoScrollControl List, GridLayoutGroup Grid) HorizontalList(int items)
    {
        var w = new CoreWorld();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var view = new SceneObject("List", rectTransform: true);
        view.Transform.SetParent(canvas.Transform, false);
        view.RectTransform!.SizeDelta = new Vector2(600, 200);
        // The view stays inactive until the scroll content, the items and the list control are all
        // attached, so the control first becomes active on a complete hierarchy.
        view.SetActive(false);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = new SceneObject("Content", rectTransform: true);
        content.Transform.SetParent(view.Transform, false);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new RectOffset(5, 5, 0, 0);
        grid.ConstraintCount = 2;
        scroll.Content = content.RectTransform;
        for (int i = 0; i < items; i++)
        {
            var item = new SceneObject("Item" + i, rectTransform: true);
            item.Transform.SetParent(content.Transform, false);
            item.AddComponent<ZuvoScrollDragButton>();
        }
        var list = view.AddComponent<ZuvoScrollControl>();
        view.SetActive(true);
        return (w, list, grid);
    }

    [Fact]
    public void Seven_items_two_to_a_column_make_a_list_440_wide_with_a_drag_root_and_a_collider()
    {
        var (_, list, grid) = HorizontalList(7);
        list.InitSize();
        // Seven items at two to a column need four columns: 4 * 100 for cells, 3 * 10 for gaps and
        // 5 + 5 for padding make 440.
        Assert.Equal(440f, grid.SceneObject.RectTransform!.Rect.Width, 3);
        Assert.Equal("Dragroot", list.DragRootObj!.Name);
        Assert.Equal(new Vector3(600, 200, 1), list.Collider!.Size);
        Assert.Equal(DragMoveType.Horizontal, list.DragType);
    }

    /// <summary>
    /// The list scrolls horizontally, so Horizontal means scroll and Vertical means pull out.
    /// Movements of length 1 and about 1.4 are still too short to decide. At length 10, 60 degrees
    /// from the x axis pulls out and 30 degrees scrolls; an exact diagonal downwards scrolls too.
    /// An item that may be pulled either way answers Both even after half a unit.
    /// </summary>
    public static TheoryData<DragMoveType, float, float, DragMoveType> Moves => new()
    {
        // item's pull-out direction, movement x and y, decision
        { DragMoveType.Vertical, 1f, 0f, DragMoveType.None },
        { DragMoveType.Vertical, 1f, 1f, DragMoveType.None },
        { DragMoveType.Vertical, 10f * MathF.Cos(MathF.PI / 3), 10f * MathF.Sin(MathF.PI / 3), DragMoveType.Vertical },
        { DragMoveType.Vertical, 10f * MathF.Cos(MathF.PI / 6), 10f * MathF.Sin(MathF.PI / 6), DragMoveType.Horizontal },
        { DragMoveType.Vertical, 5f, -5f, DragMoveType.Horizontal },
        { DragMoveType.Both, 0f, 0.5f, DragMoveType.Both },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_first_real_movement_decides_between_scrolling_and_pulling_out(DragMoveType pull, float dx, float dy, DragMoveType decided)
    {
        var (_, list, _) = HorizontalList(1);
        var item = list.GridGroup!.SceneObject.GetComponentInChildren<ZuvoScrollDragButton>()!;
        item.m_DefaultDragType = pull;
        Assert.Equal(decided, item.GetMoveType(new Vector2(100, 100), new Vector2(100 + dx, 100 + dy)));
    }

    [Fact]
    public void Items_take_single_row_slots_by_sibling_index()
    {
        var (_, list, grid) = HorizontalList(3);
        var third = grid.Transform.Children[2].SceneObject;
        list.MoveItem(third, animate: false);
        // The slot centre for index 2 lies past two gaps and two and a half cells, so x is 20 +
        // 250 = 270. The y value puts the centre half a cell below the top of the content.
        Assert.Equal(new Vector3(2 * 10 + 2.5f * 100, grid.SceneObject.RectTransform!.Rect.Height - 50, 0), third.Transform.LocalPosition);
    }

    /// <summary>
    /// The constructor is reached by reflection because it is not public. Its arguments are matched
    /// at run time, so a changed signature breaks these tests when they run, not when they compile.
    /// </summary>
    private static PointerEventData Pointer(float x) => (PointerEventData)Activator.CreateInstance(typeof(PointerEventData),
        System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null,
        [new SceneObject("events").AddComponent<EventSystem>(), 0, new Vector2(x, 100)], null)!;

    /// <summary>
    /// Moving 20 to the left advances one child and 20 to the right goes back one. The last child
    /// has no successor and stays centred, and a travel of only 5 is too short to change the child.
    /// </summary>
    [Theory]
    // centred child, finger travel (start x, end x) -> centred child
    [InlineData(1, 500f, 480f, 2)]
    [InlineData(1, 480f, 500f, 0)]
    [InlineData(4, 500f, 480f, 4)]
    [InlineData(1, 500f, 495f, 1)]
    public void A_flick_on_the_centred_child_moves_the_centre_one_step(int centred, float from, float to, int expected)
    {
        var (w, list, grid) = HorizontalList(5);
        grid.Enabled = false;
        var snap = list.SceneObject.AddComponent<CenterOnChild>();
        snap.Init();
        var centredNames = new List<string>();
        snap.CenterChild(centred, animate: false);
        // Subscribing after the initial CenterChild keeps that call out of the recorded names. The
        // flick must then report exactly one child, even when the centre does not change.
        snap.onCenter += child => centredNames.Add(child.Name);

        snap.OnBeginDrag(Pointer(from));
        snap.OnEndDrag(Pointer(to));
        for (int i = 0; i < 120; i++) w.Step(1 / 30.0);

        Assert.Equal(expected, snap.CenteredIndex);
        Assert.Equal(["Item" + expected], centredNames);
        Assert.Equal(snap.ChildrenPositions[expected], grid.SceneObject.Transform.LocalPosition.X, 1);
        // Half the view minus half a cell centres child 0 at 250, and each further child shifts
        // the content left by one cell plus one gap. Child 2 gives 250 - 220 = 30.
        Assert.Equal(300f - 50f - expected * 110f, snap.ChildrenPositions[expected], 3);
    }

    [Fact]
    public void A_dropped_item_goes_after_the_items_before_it()
    {
        var (w, list, grid) = HorizontalList(4);
        list.UpdateGrid(animate: false);
        w.Step(0.5);
        var dropped = new SceneObject("Dropped", rectTransform: true);
        dropped.AddComponent<ZuvoScrollDragButton>();
        var third = grid.Transform.GetChild(2);
        // Ten units left of the third item leaves Item0 and Item1 before the dropped object, hence
        // index 2. Insert must then agree with InsertIndex by giving it that sibling index.
        dropped.Transform.Position = third.Position - new Vector3(10, 0, 0);

        Assert.Equal(2, list.InsertIndex(dropped.Transform.Position));
        list.Insert(dropped);
        Assert.Equal(2, dropped.Transform.SiblingIndex);
    }
}
