/*
 * Keeps a scrolling grid of items in order while single items are dragged, dropped or replaced.
 * ZuvoScrollDragButton drives it during a gesture: it sets InDrag, switches the layout group off,
 * forwards scroll events, and afterwards calls Insert and UpdateGrid. UpdateGrid sizes the grid,
 * moves the items to slots computed from their sibling indexes, and hands placement back to the
 * layout group once the movement is over. LoadItemList runs separately and swaps the whole content
 * behind a slide with input blocked.
 */
using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;
using Gymnast.Util.Objects;

namespace Gymnast.GameFramework;

/// <summary>
/// An item list: a scroll view whose content is a grid. Items can scroll it or be pulled out (see
/// <see cref="ZuvoScrollDragButton"/>); this lays them out in their slots and sizes the grid to them.
/// </summary>
public class ZuvoScrollControl : Behaviour
{
#pragma warning disable IDE1006
    public ScrollRect? m_ScrollRect;
    public GridLayoutGroup? m_GridGroup;
    public SceneObject? m_DragRootObj;
    /// <summary>
    /// When false, EnableBack in ZuvoScrollDragButton sends a pulled-out item back wherever it is
    /// released; when true, the finger must be over m_collider.
    /// </summary>
    public bool Enable_Stay_Outside = true;
    /// <summary>
    /// When true, a returning item goes through Insert and UpdateGrid; otherwise the button
    /// reparents it directly and re-enables the grid.
    /// </summary>
    public bool Enable_Insert_Action = true;
    /// <summary>
    /// Written by the drag button at the start and end of a gesture; GridUpdate reads it before
    /// re-enabling the layout.
    /// </summary>
    public bool InDrag;
    public BoxCollider? m_collider;
#pragma warning restore IDE1006

    private Routine? _gridUpdate;

    public SceneObject? DragRootObj => m_DragRootObj;
    public GridLayoutGroup? GridGroup => m_GridGroup;
    public ScrollRect? ScrollRect => m_ScrollRect;
    public BoxCollider? Collider => m_collider;

    /// <summary>
    /// Falls back to Horizontal when there is no scroll rect or neither axis is on. A button whose
    /// gesture matches this value scrolls the list instead of pulling the item out.
    /// </summary>
    public DragMoveType DragType => m_ScrollRect is { Horizontal: true, Vertical: true } ? DragMoveType.Both
        : m_ScrollRect is { Vertical: true } ? DragMoveType.Vertical : DragMoveType.Horizontal;

    protected override void Awake()
    {
        m_ScrollRect ??= GetComponent<ScrollRect>();
        m_GridGroup ??= GetComponentInChildren<GridLayoutGroup>(includeInactive: true);
        if (m_DragRootObj is null)
        {
            m_DragRootObj = new SceneObject("Dragroot", rectTransform: true);
            m_DragRootObj.Transform.SetParent(Transform, false);
            m_DragRootObj.Transform.LocalScale = Vector3.One;
        }
        m_collider = GetComponent<BoxCollider>();
        if (m_collider is null && SceneObject.RectTransform is { } rt)
        {
            m_collider = SceneObject.AddComponent<BoxCollider>();
            var size = rt.Rect.Size;
            m_collider.Size = new Vector3(size.X, size.Y, 1);
            // The centre lies half the width right of and half the height below the origin, so the
            // box covers a rectangle with a top-left pivot: 200 x 100 gives (100, -50).
            m_collider.Center = new Vector3(size.X * 0.5f, size.Y * -0.5f, 1);
        }
    }

    public void StopMove() => m_ScrollRect?.StopMovement();

    public void OnDragStart(PointerEventData e) => m_ScrollRect?.OnBeginDrag(e);

    public void OnDrag(PointerEventData e) => m_ScrollRect?.OnDrag(e);

    public void OnDragEnd(PointerEventData e) => m_ScrollRect?.OnEndDrag(e);

    /// <summary>
    /// The layout group must be off while items are dragged or tweened, or it would compete for
    /// their positions.
    /// </summary>
    public void SetGridEnable(bool enable)
    {
        if (m_GridGroup is not null) m_GridGroup.Enabled = enable;
    }

    /// <summary>
    /// Looks under the grid, inactive items included, so an item pulled out to the separate drag
    /// root is not counted or moved.
    /// </summary>
    private List<ZuvoScrollDragButton> Items() => m_GridGroup?.SceneObject.GetComponentsInChildren<ZuvoScrollDragButton>(includeInactive: true) ?? new();

    /// <summary>Sizes the grid's rectangle to its items along the scroll axis.</summary>
    public void InitSize()
    {
        if (m_GridGroup?.SceneObject.RectTransform is not { } rt || m_ScrollRect is null) return;
        int n = Items().Count;
        var g = m_GridGroup;
        if (m_ScrollRect.Horizontal)
        {
            int k = Math.Max(1, g.ConstraintCount);
            // Rounds up so a partly filled line gets its full width: 7 items at 3 per line make (7
            // + 2) / 3 = 3 lines. With cells of 100, spacing 10 and padding 5 + 5 the width is 300
            // + 20 + 10 = 330.
            int lines = (n + k - 1) / k;
            rt.SetWidth(lines * g.CellSize.X + (lines - 1) * g.Spacing.X + g.Padding.Left + g.Padding.Right);
        }
        else if (m_ScrollRect.Vertical)
        {
            int k = g.Constraint == GridConstraint.FixedColumnCount ? g.ConstraintCount : (int)(rt.Rect.Width / g.CellSize.X);
            // A rectangle narrower than one cell yields 0 columns above; raising it to 1 keeps the
            // division below valid.
            if (k < 2) k = 1;
            int lines = (n + k - 1) / k;
            rt.SetHeight(lines * g.CellSize.Y + (lines - 1) * g.Spacing.Y + g.Padding.Top + g.Padding.Bottom);
        }
    }

    /// <summary>Moves an item to the slot of its sibling index, over 0.2 s when animated.</summary>
    public void MoveItem(SceneObject item, bool animate)
    {
        if (m_GridGroup?.SceneObject.RectTransform is not { } grid || m_ScrollRect is null) return;
        int i = item.Transform.SiblingIndex;
        var g = m_GridGroup;
        Vector3 slot;
        // The target is the centre of cell i: for i = 2, cell 100 and spacing 10, x is 20 + 250 =
        // 270. The vertical case uses the same sum negated, as the list runs downwards.
        if (m_ScrollRect.Horizontal) slot = new Vector3(i * g.Spacing.X + (i + 0.5f) * g.CellSize.X, grid.Rect.Height - 0.5f * g.CellSize.Y, 0);
        else if (m_ScrollRect.Vertical) slot = new Vector3(0.5f * g.CellSize.X, -(i * g.Spacing.Y + (i + 0.5f) * g.CellSize.Y), 0);
        else return;
        if (animate) Tween.MoveLocal(item, slot, 0.2f);
        else item.Transform.LocalPosition = slot;
    }

    public void UpdateGrid(bool animate)
    {
        // Stops the earlier pass, whose delayed re-enable could otherwise cut into the new
        // animation.
        StopRoutine(_gridUpdate);
        _gridUpdate = StartRoutine(GridUpdate(animate));
    }

    private IEnumerator GridUpdate(bool animate)
    {
        SetGridEnable(false);
        InitSize();
        foreach (var item in Items()) MoveItem(item.SceneObject, animate);
        // Outlasts the 0.2 s tween in MoveItem, so the layout takes over after the items have
        // arrived.
        yield return new WaitForSeconds(0.3f);
        // A drag begun during the wait needs the layout to stay off.
        if (!InDrag) SetGridEnable(true);
    }

    /// <summary>
    /// Resizes at once without tweens, and ends with the layout on whatever InDrag says.
    /// </summary>
    public void UpdateGridNoAnction()
    {
        SetGridEnable(false);
        InitSize();
        SetGridEnable(true);
    }

    public void Insert(SceneObject item, int index)
    {
        if (m_GridGroup is null) return;
        // The parent comes first because the sibling index counts within it, and MoveItem then
        // reads that index. Keeping the world position lets the tween start where the item was
        // dropped.
        item.Transform.SetParent(m_GridGroup.Transform, true);
        item.Transform.SiblingIndex = index;
        MoveItem(item, true);
    }

    /// <summary>Inserts a dropped item at the place its position suggests: after every item that lies before it.</summary>
    public void Insert(SceneObject item)
    {
        if (m_ScrollRect is null || (!m_ScrollRect.Horizontal && !m_ScrollRect.Vertical)) return;
        Insert(item, InsertIndex(item.Transform.Position));
    }

    /// <summary>How many items lie before a dropped position, walking the items nearest-first as they come.</summary>
    public int InsertIndex(Vector3 p)
    {
        bool horizontal = m_ScrollRect is { Horizontal: true };
        int index = 0;
        float closest = float.PositiveInfinity;
        foreach (var button in Items())
        {
            var at = button.Transform.Position;
            float distance = horizontal ? MathF.Abs(at.X - p.X) : MathF.Abs(at.Y - p.Y);
            // Relies on items coming in slot order, where distances shrink up to the nearest one.
            // For items at x = 50, 150, 250 and a drop at 180, the distances 130 and 30 each
            // count, 70 is skipped, and the index is 2.
            if (distance >= closest) continue;
            closest = distance;
            if (horizontal ? at.X < p.X : at.Y > p.Y) index++;
        }
        return index;
    }

    /// <summary>
    /// Swaps the list's items: the grid slides down out of view, the old items go, <paramref name="load"/> makes the
    /// new ones, and the grid slides back. The touch gate stays closed meanwhile.
    /// </summary>
    public void LoadItemList(Action? load) => StartRoutine(Reload(load));

    private IEnumerator Reload(Action? load)
    {
        var controller = ZuvoMainController.Instance;
        if (controller is not null) controller.TouchEnable = false;
        if (m_ScrollRect is not null) m_ScrollRect.Enabled = false;
        if (m_GridGroup?.SceneObject is { } grid)
        {
            ZVAction.MoveLocalY(grid, -768f, 0.3f, EaseType.linear);
            yield return new WaitForSeconds(0.3f);
        }
        Clear();
        yield return WaitForEndOfFrame.Instance;
        // A drag may have left the layout off; it has to be on to place what load creates.
        SetGridEnable(true);
        load?.Invoke();
        yield return WaitForEndOfFrame.Instance;
        if (m_GridGroup?.SceneObject is { } back)
        {
            ZVAction.MoveLocalY(back, 0f, 0.3f, EaseType.linear);
            yield return new WaitForSeconds(0.3f);
        }
        if (m_ScrollRect is not null) m_ScrollRect.Enabled = true;
        if (controller is not null) controller.TouchEnable = true;
    }

    /// <summary>
    /// Removes every child of the grid, whether or not it carries a ZuvoScrollDragButton.
    /// </summary>
    public void Clear() => m_GridGroup?.Transform.RemoveAllChildren();
}
