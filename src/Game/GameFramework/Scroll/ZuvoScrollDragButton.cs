using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;

namespace Gymnast.GameFramework;

/// <summary>
/// An item of a list that decides from the finger's first movement whether the gesture scrolls the list or pulls
/// the item out into the list's drag layer; on release the item goes back with the grid's animation or stays out.
/// </summary>
public class ZuvoScrollDragButton : ZuvoUIDragButton
{
    /// <summary>The squared pixels a movement must exceed before its direction is decided.</summary>
    public const float MinOffset = 2f;

#pragma warning disable IDE1006
    public bool m_EnableMove = true;
    public DragMoveType m_DefaultDragType = DragMoveType.Vertical;
    public DragMoveType CurMoveType = DragMoveType.Both;
    public Vector2 DragStartPos;
    public ZuvoScrollControl? m_ScrollView;
    public bool m_EnableSetPos = true;
    public bool AutoBack;
    public Transform? m_StartParent;
    public int startSiblingIndex;
    public bool m_EnableDrag = true;
    public float MaxAngel = 45f;
#pragma warning restore IDE1006

    protected override void Start()
    {
        base.Start();
        m_ScrollView ??= SceneObject.GetComponentInParent<ZuvoScrollControl>(includeInactive: true);
        m_StartParent = (m_DragTrans ?? Transform).Parent;
    }

    public void SetDragEnable(bool enable) => m_EnableDrag = enable;

    public override void OnClick()
    {
        base.OnClick();
        m_ScrollView?.StopMove();
    }

    /// <summary>The direction of a movement from start to end: undecided until it exceeds <see cref="MinOffset"/>, vertical above <see cref="MaxAngel"/> degrees.</summary>
    public DragMoveType GetMoveType(Vector2 start, Vector2 end)
    {
        if (m_DefaultDragType == DragMoveType.Both) return DragMoveType.Both;
        var d = end - start;
        if (d.LengthSquared() <= MinOffset) return DragMoveType.None;
        float angle = MathF.Atan2(MathF.Abs(d.Y), MathF.Abs(d.X)) * 180f / MathF.PI;
        return angle > MaxAngel ? DragMoveType.Vertical : DragMoveType.Horizontal;
    }

    /// <summary>An empty hook for when the item has been pulled out of the list.</summary>
    public virtual void OnStartDarg() { }

    private Transform DragTransform => m_DragTrans ?? Transform;

    public override void OnZVDragStart(PointerEventData? e)
    {
        if (!m_EnableDrag || m_InDrag || e is null) return;
        base.OnZVDragStart(e);
        if (m_ScrollView is { } list)
        {
            list.InDrag = true;
            list.SetGridEnable(false);
            list.StopMove();
        }
        CurMoveType = DragMoveType.None;
        DragStartPos = e.Position;
        startSiblingIndex = DragTransform.SiblingIndex;
        if (!m_EnableMove) m_ScrollView?.OnDragStart(e);
    }

    public override void OnZVDragMove(PointerEventData? e)
    {
        if (!m_InDrag || e is null) return;
        if (!m_EnableMove)
        {
            m_ScrollView?.OnDrag(e);
            return;
        }
        if (CurMoveType == DragMoveType.None)
        {
            CurMoveType = GetMoveType(DragStartPos, e.Position);
            if (m_ScrollView is not null && CurMoveType == m_ScrollView.DragType)
            {
                OnButtonPress(false);
                m_ScrollView.OnDragStart(e);
            }
            else if (CurMoveType == m_DefaultDragType || CurMoveType == DragMoveType.Both)
            {
                PullOut(e);
            }
            return;
        }
        if (CurMoveType == m_DefaultDragType || CurMoveType == DragMoveType.Both)
        {
            if (m_EnableSetPos) DragTransform.Position = ToUi(e);
            return;
        }
        DragTransform.SiblingIndex = startSiblingIndex;
        m_ScrollView?.OnDrag(e);
    }

    private void PullOut(PointerEventData e)
    {
        DragTransform.SiblingIndex = 1000;
        if (m_ScrollView?.DragRootObj is { } root) DragTransform.SetParent(root.Transform, true);
        DragTransform.Position = ToUi(e);
        OnStartDarg();
    }

    private static Vector3 ToUi(PointerEventData e) => ZVTool.GetScreenToUIWorldPos(ZVTool.PointerToScreen(e.Position));

    public override void OnZVDragEnd(PointerEventData? e)
    {
        if (!m_InDrag) return;
        DragTransform.SiblingIndex = startSiblingIndex;
        if (!m_EnableMove)
        {
            if (e is not null) m_ScrollView?.OnDragEnd(e);
        }
        else if (CurMoveType == DragMoveType.Both || CurMoveType == m_DefaultDragType)
        {
            if (AutoBack || EnableBack() || !m_EnableSetPos) GoBack();
            else m_ScrollView?.UpdateGrid(true);
        }
        else if (e is not null) m_ScrollView?.OnDragEnd(e);
        CurMoveType = DragMoveType.Both;
        m_InDrag = false;
        if (m_ScrollView is not null) m_ScrollView.InDrag = false;
    }

    private void GoBack()
    {
        if (m_ScrollView is { Enable_Insert_Action: true } list)
        {
            list.Insert(SceneObject, startSiblingIndex);
            list.UpdateGrid(true);
            return;
        }
        if (m_StartParent is not null)
        {
            DragTransform.SetParent(m_StartParent, true);
            DragTransform.SiblingIndex = startSiblingIndex;
        }
        OnMoveBackFinish();
    }

    /// <summary>Whether a released item goes back: always when the list keeps none outside, else when the finger is over the list.</summary>
    public bool EnableBack() => m_ScrollView is { Enable_Stay_Outside: false } || IsOutFrame();

    public bool IsOutFrame()
    {
        if (m_ScrollView?.Collider is not { } collider || ZuvoMainController.UICamera is not { } camera) return false;
        var p = Input.MousePosition;
        return ZVCollider.GetColliderHit(camera, collider, new Vector3(p, 0)).Collider is not null;
    }

    public void InitStatus()
    {
        CurMoveType = DragMoveType.Both;
        m_InDrag = false;
    }

    public override void OnMoveBackFinish()
    {
        base.OnMoveBackFinish();
        m_ScrollView?.SetGridEnable(true);
    }
}
