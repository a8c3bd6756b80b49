using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;
using Gymnast.Tweening;
using Gymnast.Util.Cameras;

namespace Gymnast.Salon;

/// <summary>
/// Decides what a drag does while she is styled: two fingers, or one finger starting on the turning area, turn her
/// about her own axis; in dye painting one finger elsewhere paints; a drag that starts on a control does neither.
/// </summary>
public class HairSalonRotateControl : GameView
{
    public const float DegreesPerPixel = -0.5f;
    public const string PaintSound = "sound_effect/spa_01_cleanser";

#pragma warning disable IDE1006
    [Inject] public TwoFingerDragGestureSignal? twoDragGestureSignal { get; set; }
    [Inject] public DragGestureSignal? dragGestureSignal { get; set; }

    public HairSalonRoleControl? m_RoleControl;
    public HairSalonUIControl? m_UIControl;
    public HairPaintColorControl? m_PaintControl;
    public BoxCollider? m_RotateCollider;
    /// <summary>The hint picture on the turning area, switched off after her first turn.</summary>
    public SceneObject? m_RotateHint;
    public SceneObject? m_ColorPlate;

    public bool paintEnalbe;
    public bool InRotateRole;
    public bool m_OverControl;
    public bool m_PaintWorked;
    public bool isRotated;
    public bool sendGold;
#pragma warning restore IDE1006

    private bool listening;

    /// <summary>
    /// Whether the drag under way was seen from its start. Gestures are shut while the finished star is up, so a drag
    /// begun then (a colour taken from the panel) arrives without its start once they open; such a drag neither turns
    /// her nor paints, as where it began was never checked.
    /// </summary>
    private bool startSeen, twoFingerStartSeen;

    /// <summary>The camera the turning area is seen through; the UI camera unless set.</summary>
    public Camera? UICamera { get; set; }

    public override void OnRegister()
    {
        twoDragGestureSignal ??= ZuvoRoot.TryGetInstance<TwoFingerDragGestureSignal>();
        dragGestureSignal ??= ZuvoRoot.TryGetInstance<DragGestureSignal>();
        base.OnRegister();
    }

    public void SetRotateEnable(bool enable)
    {
        if (enable == listening) return;
        listening = enable;
        if (enable)
        {
            twoDragGestureSignal?.AddListener(OnTwoFingerDrag);
            dragGestureSignal?.AddListener(OnPaintDrag);
        }
        else
        {
            twoDragGestureSignal?.RemoveListener(OnTwoFingerDrag);
            dragGestureSignal?.RemoveListener(OnPaintDrag);
        }
    }

    public override void RemoveListeners()
    {
        SetRotateEnable(false);
        base.RemoveListeners();
    }

    public void SetPaintEnable(bool enable) => paintEnalbe = enable;

    public void Show()
    {
        if (m_ColorPlate is not null) Tween.MoveLocalY(m_ColorPlate, 0, 0.3f);
    }

    /// <summary>Places and sizes the turning area.</summary>
    public void SetRotateArea(Vector3 centre, Vector3 size)
    {
        if (m_RotateCollider is null) return;
        m_RotateCollider.Center = centre;
        m_RotateCollider.Size = size;
    }

    public virtual bool IsUITouched() => TouchUtils.IsTouchingUGUI();

    public void OnTwoFingerDrag(DragGesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                m_OverControl = IsUITouched();
                twoFingerStartSeen = true;
                break;
            case GesturePhase.Updated:
                if (twoFingerStartSeen && !m_OverControl) Turn(gesture);
                break;
            case GesturePhase.Ended:
                m_OverControl = false;
                twoFingerStartSeen = false;
                break;
        }
    }

    public void OnPaintDrag(DragGesture gesture)
    {
        switch (gesture.Phase)
        {
            case GesturePhase.Started:
                var camera = UICamera ?? ZuvoMainController.UICamera;
                InRotateRole = m_RotateCollider is not null && camera is not null && ZVCollider.IsTouchCollider(camera, m_RotateCollider, new Vector3(gesture.StartPosition, 0));
                m_OverControl = IsUITouched();
                m_PaintWorked = false;
                startSeen = true;
                break;
            case GesturePhase.Updated:
                if (!startSeen || m_OverControl) return;
                if (InRotateRole) RotateRole(gesture);
                else if (paintEnalbe) Paint(gesture);
                break;
            case GesturePhase.Ended:
                startSeen = false;
                m_PaintControl?.PaintKit?.PaintEnd();
                InRotateRole = false;
                m_OverControl = false;
                if (m_PaintWorked) m_UIControl?.RecordPaintColorIndex();
                if (paintEnalbe && m_PaintWorked && !sendGold)
                {
                    sendGold = true;
                    m_UIControl?.StarScore(HairsalonCategory.HairColor);
                }
                break;
        }
    }

    private void Turn(DragGesture gesture)
    {
        if (m_RoleControl?.Role is not { } role) return;
        role.Transform.Rotate(new Vector3(0, gesture.DeltaMove.X * DegreesPerPixel, 0), Space.Self);
    }

    public void RotateRole(DragGesture gesture)
    {
        Turn(gesture);
        if (isRotated) return;
        isRotated = true;
        m_RotateHint?.SetActive(false);
    }

    public void Paint(DragGesture gesture)
    {
        if (m_UIControl?.PaintData is null || m_PaintControl is null) return;
        if (!m_PaintControl.Paint(new Vector3(gesture.Position, 0))) return;
        m_PaintWorked = true;
        ZuvoAudio.PlaySound(PaintSound, false);
    }
}
