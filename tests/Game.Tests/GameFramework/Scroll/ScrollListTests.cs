using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Game.Tests.Core;
using Gymnast.GameFramework;

namespace Gymnast.Game.Tests.GameFramework.Scroll;

public class ScrollListTests
{
    private static (CoreWorld World, ZuvoScrollControl List, GridLayoutGroup Grid) HorizontalList(int items)
    {
        var w = new CoreWorld();
        var canvas = new SceneObject("Canvas", rectTransform: true);
        canvas.AddComponent<Canvas>();
        var view = new SceneObject("List", rectTransform: true);
        view.Transform.SetParent(canvas.Transform, false);
        view.RectTransform!.SizeDelta = new Vector2(600, 200);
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
        Assert.Equal(440f, grid.SceneObject.RectTransform!.Rect.Width, 3);
        Assert.Equal("Dragroot", list.DragRootObj!.Name);
        Assert.Equal(new Vector3(600, 200, 1), list.Collider!.Size);
        Assert.Equal(DragMoveType.Horizontal, list.DragType);
    }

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
        Assert.Equal(new Vector3(2 * 10 + 2.5f * 100, grid.SceneObject.RectTransform!.Rect.Height - 50, 0), third.Transform.LocalPosition);
    }
}
