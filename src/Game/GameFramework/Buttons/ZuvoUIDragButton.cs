using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>
/// A button that follows the finger once dragged and, released, flies back to where it was pressed at 30 world units
/// a second (or snaps back), while the whole UI refuses touches. It sends no click signal. Main thread only.
/// </summary>
public class ZuvoUIDragButton : ZuvoUINormalButton, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>World units a second of the fly-back.</summary>
    public const float BackSpeed = 30f;

#pragma warning disable IDE1006
    public Vector3 m_StartPos;
    public Vector3 m_StartLocalPos;
    public bool m_InDrag;
    public bool m_EnableBackAnimation;
    public Transform? m_DragTrans;
#pragma warning restore IDE1006

    public override bool IsTouchEnabled => !m_InDrag && base.IsTouchEnabled;

    protected override void Start()
    {
        base.Start();
        m_DragTrans ??= Transform;
        m_StartPos = m_DragTrans.Position;
    }

    public override void OnButtonPress(bool press)
    {
        if (press)
        {
            if (m_InDrag) return;
            var drag = m_DragTrans ?? Transform;
            m_StartPos = drag.Position;
            m_StartLocalPos = drag.LocalPosition;
        }
        base.OnButtonPress(press);
    }

    /// <summary>Only the tap sound, in click mode.</summary>
    public override void OnClick()
    {
        if (audioPlayType == AudioPlayType.Click) PlayTapSound();
    }

    public void OnBeginDrag(PointerEventData? eventData) => OnZVDragStart(eventData);

    public void OnDrag(PointerEventData? eventData) => OnZVDragMove(eventData);

    public void OnEndDrag(PointerEventData? eventData) => OnZVDragEnd(eventData);

    public virtual void OnZVDragStart(PointerEventData? eventData)
    {
        if (m_InDrag) return;
        m_InDrag = true;
        OnButtonPress(false);
    }

    /// <summary>Puts the dragged transform under the finger.</summary>
    public virtual void OnZVDragMove(PointerEventData? eventData)
    {
        if (!m_InDrag || eventData is null) return;
        (m_DragTrans ?? Transform).Position = ZVTool.GetScreenToUIWorldPos(ZVTool.PointerToScreen(eventData.Position));
    }

    public virtual void OnZVDragEnd(PointerEventData? eventData) => StopDrag(eventData);

    public virtual void StopDrag(PointerEventData? eventData)
    {
        if (m_InDrag) StartRoutine(MoveBack());
    }

    public virtual void OnMoveBackFinish()
    {
        m_InDrag = false;
        OnButtonPress(false);
    }

    private IEnumerator MoveBack()
    {
        bool reopen = TouchGate.Open;
        if (reopen) TouchGate.Open = false;
        bool back = false;
        try
        {
            var drag = m_DragTrans ?? Transform;
            if (m_EnableBackAnimation)
            {
                float seconds = Vector3.Distance(drag.Position, m_StartPos) / BackSpeed;
                ZVAction.MoveLocal(drag.SceneObject, m_StartLocalPos, seconds, EaseType.linear);
                yield return new WaitForSeconds(seconds);
            }
            else drag.LocalPosition = m_StartLocalPos;
            back = true;
        }
        finally
        {
            // A button destroyed or hidden on its way back must not leave every button of the game shut.
            if (reopen) TouchGate.Open = true;
            if (!back) m_InDrag = false;
        }
        OnMoveBackFinish();
    }
}
