/*
 * Turns the tap and drag callbacks of its base class into makeup signals that carry this button or
 * its item's category. InitInfo hands over the item data first; without it the button neither
 * paints nor reports a tap. A pull then announces itself once, each move along the button's own
 * drag type sends a paint point, and the release sends the end of the stroke. When the tool has
 * moved back to its slot, its normal pose and the scale kept at Start are restored.
 */
using System.Numerics;
using Gymnast.Character;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;

namespace Gymnast.Styling;

/// <summary>
/// A makeup tool in the item menu: pulled out sideways it paints at its tip while it moves and ends a stroke when
/// let go; an eyebrow or eye-colour item is tapped instead.
/// </summary>
public class MakeupItemButton : ZuvoScrollDragButton
{
#pragma warning disable IDE1006
    public Image[] m_Icons = [];
    public SceneObject? m_Selected;
    public Vector3 m_TargetScale = Vector3.One;
    [Inject] public MakeupItemClickSignal makeupItemClickSignal { get; set; } = null!;
    [Inject] public MakeupItemDragStartSignal m_DragStartSignal { get; set; } = null!;
    [Inject] public ZuvoMakeupPaintSignal makeupPaintSignal { get; set; } = null!;
    [Inject] public ZuvoMakeupPaintEndSignal makeupPaintEndSignal { get; set; } = null!;
    public ZuvoMakeupItemData? m_ItemData;
    public Transform? m_PaintTrans;
    public Transform? m_MoveTrans;
    public Transform? m_NormalTrans;
    public Transform? m_DragBrush;
#pragma warning restore IDE1006

    public ZuvoMakeupItemData? MakeupItemData => m_ItemData;

    public static MakeupItemButton? Create(string templatePath, Transform parent) =>
        ZuvoLoad.Instantiate<MakeupItemButton>(templatePath, parent, ZuvoLoad.TransStayOption.Non);

    public void InitInfo(ZuvoMakeupItemData itemData)
    {
        m_ItemData = itemData;
        Init();
    }

    /// <summary>Names the object ("Lipstick_001") and shows the item's pictures, one per image.</summary>
    public virtual void Init()
    {
        if (m_ItemData is not { } item) return;
        SceneObject.Name = $"{item.Category}_{item.m_Index + 1:D3}";
        // The shorter of the two arrays sets the count, so with three images and two paths the
        // third image keeps its sprite.
        for (int i = 0; i < m_Icons.Length && i < item.m_IconPaths.Length; i++)
            m_Icons[i].Sprite = ResourceManager.Load<Sprite>(item.m_IconPaths[i]);
    }

    protected override void Start()
    {
        base.Start();
        // Kept here because OnMoveBackFinish puts this scale back on the same transform after a
        // drag.
        m_TargetScale = (m_DragTrans ?? Transform).LocalScale;
    }

    public override void OnClick()
    {
        base.OnClick();
        // Missing item data fails this pattern as well, so the tap stays silent.
        if (m_ItemData?.Category is not (ZuvoMakeupCategory.Eyebrow or ZuvoMakeupCategory.Eyecolor)) return;
        ZuvoAudio.PlaySound(ZuvoAudioID.Button_Click_03, false);
        makeupItemClickSignal?.Dispatch(this);
    }

    public override void OnStartDarg()
    {
        base.OnStartDarg();
        // The paint control takes this button's item data from this signal, so it has to go out
        // before the first paint point.
        m_DragStartSignal?.Dispatch(this);
        Pose(m_MoveTrans);
    }

    public override void OnZVDragMove(PointerEventData? e)
    {
        base.OnZVDragMove(e);
        // The base handles the move first, so this tests the drag state it leaves behind.
        if (!m_InDrag || CurMoveType != m_DefaultDragType || m_ItemData is null) return;
        makeupPaintSignal?.Dispatch(PaintPoint, m_ItemData.Category);
    }

    public override void OnZVDragEnd(PointerEventData? e)
    {
        // Read before the base handles the release, so whatever it does to the flag can't swallow
        // the end of the stroke.
        bool wasDragged = m_InDrag;
        base.OnZVDragEnd(e);
        if (wasDragged && m_ItemData is not null) makeupPaintEndSignal?.Dispatch(m_ItemData.Category);
    }

    /// <summary>The screen point under the tool's tip (the canvas is laid out in screen pixels).</summary>
    public Vector2 PaintPoint
    {
        get
        {
            var p = ZVTool.GetUIToScreenPos((m_PaintTrans ?? Transform).Position);
            return new Vector2(p.X, p.Y);
        }
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        Pose(m_NormalTrans);
        (m_DragTrans ?? Transform).LocalScale = m_TargetScale;
    }

    /// <summary>The tool picture takes the pose of a marker.</summary>
    private void Pose(Transform? marker)
    {
        // Local values are copied, so the picture lands on the marker only if both sit in the same
        // parent space.
        if (m_DragBrush is null || marker is null) return;
        m_DragBrush.LocalPosition = marker.LocalPosition;
        m_DragBrush.LocalRotation = marker.LocalRotation;
    }

    public void SetSelected() => m_Selected?.SetActive(true);

    public void SetUnselected() => m_Selected?.SetActive(false);
}
