using System.Numerics;
using Gymnast.Engine;
using Gymnast.Shell;
using Gymnast.GameFramework;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The salon's camera views: the whole hand, a working view while an item is dragged, the far view for bracelets, and
/// a close-up of one finger, opened by a tap on its nail once the view button has put circles on the nails.
/// </summary>
public class NailViewControl : GameView
{
    public const float WorkSeconds = 0.3f;

    /// <summary>How long one of her hand's steps lasts; 0 (the camera jumps) when she lacks the clip.</summary>
    public float ClipLength(string step) => m_RoleAnimation?.GetAnimatinClipLength(new ZVAnimationData(step, "", WrapMode.Once)) ?? 0f;

    /// <summary>The camera's moves between the views take half her hand's closing; into a close-up, the whole of its opening.</summary>
    public float CloseSeconds => ClipLength(NailSceneManager.CloseState) / 2;

    public float OpenSeconds => ClipLength(NailSceneManager.OpenState);

    /// <summary>The analytics event of a finger's close-up, with how many this visit has opened.</summary>
    public const string ZoomInEvent = "Nail_Salon_Finger_ZoomIn", ZoomInCount = "Count_per_Scene_Entry";

#pragma warning disable IDE1006
    public Camera? m_Camera;
    public Transform? m_CameraNear, m_CameraWork, m_CameraFar;
    public readonly Transform?[] m_FingerNearTrans = new Transform?[ZVNailControl.FingerCount];
    public Transform? m_firstEnterFrom, m_firstEnterTo;
    public SceneObject? m_UICollider;
    public NailStateButton? m_StateButton;
    public NailGuideControl? m_GuideControl;
    public ZVNailControl? m_NailControl;
    public TapGestureSignal? tapGestureSignal;
    public NailButtonState m_State = NailButtonState.Hand;
    public bool m_TapEnable;
    public bool m_CameraInMove;
    public Transform? m_CameraState;
    public int m_MoveInCount;
    public int m_Finger;
    /// <summary>Her steps: the hand opens for a finger's close-up and closes after it.</summary>
    public ZVCharacterAnimation? m_RoleAnimation;
#pragma warning restore IDE1006

    private bool handOpen;

    /// <summary>Her hand opens for a close-up or closes after one; nothing when it already is so.</summary>
    private void PoseHand(bool open)
    {
        if (handOpen == open) return;
        handOpen = open;
        m_RoleAnimation?.Play(new ZVAnimationData(open ? NailSceneManager.OpenState : NailSceneManager.CloseState, "", WrapMode.Once));
    }

    public void Init(ZVNailControl nails)
    {
        m_NailControl = nails;
        m_State = NailButtonState.Hand;
        m_TapEnable = false;
        handOpen = false;
        m_CameraState = m_CameraNear;
        if (m_StateButton is not null)
        {
            m_StateButton.onStateClick = OnStateClick;
            m_StateButton.SetState(NailButtonState.Finger);
        }
        m_UICollider?.SetActive(false);
        tapGestureSignal ??= ZuvoRoot.TryGetInstance<TapGestureSignal>();
        tapGestureSignal?.AddListener(OnTapGesture);
    }

    protected override void OnDestroy()
    {
        tapGestureSignal?.RemoveListener(OnTapGesture);
        base.OnDestroy();
    }

    /// <summary>Moves the camera to the anchor's pose; no time jumps there.</summary>
    public void MoveCamera(Transform? anchor, float seconds, Action? done = null, bool block = false)
    {
        if (m_Camera is not { } camera || anchor is null) return;
        var obj = camera.SceneObject;
        Tween.Cancel(obj);
        Vector3 fromPos = camera.Transform.Position, toPos = anchor.Position;
        Quaternion fromRot = camera.Transform.Rotation, toRot = anchor.Rotation;
        if (block) SetMoving(true);
        void Arrive()
        {
            camera.Transform.Position = toPos;
            camera.Transform.Rotation = toRot;
            if (block) SetMoving(false);
            done?.Invoke();
        }
        if (seconds <= 0) { Arrive(); return; }
        Tween.Value(obj, 0f, 1f, seconds, t =>
        {
            camera.Transform.Position = Vector3.Lerp(fromPos, toPos, t);
            camera.Transform.Rotation = Quaternion.Slerp(fromRot, toRot, t);
        });
        Tween.DelayedCall(obj, seconds, Arrive);
    }

    private void SetMoving(bool moving)
    {
        m_CameraInMove = moving;
        m_UICollider?.SetActive(moving);
        if (ZuvoMainController.Instance is { } main) main.TouchEnable = !moving;
    }

    /// <summary>A category was chosen: rings and bracelets close a close-up; bracelets are worked on from the far view.</summary>
    public void OnCategory(NailCategory category)
    {
        if (category is NailCategory.Ring or NailCategory.Bracelets && m_State == NailButtonState.Finger) CloseFinger(category == NailCategory.Ring);
        else if (m_State == NailButtonState.Guide) OnStateClick();
        var wanted = category == NailCategory.Bracelets ? m_CameraFar : m_CameraNear;
        if (m_State != NailButtonState.Finger && !ReferenceEquals(wanted, m_CameraState))
        {
            m_CameraState = wanted;
            MoveCamera(wanted, CloseSeconds, category == NailCategory.Bracelets ? () => m_GuideControl?.InitAccessoryPosition() : null, block: true);
        }
    }

    /// <summary>A drag started or ended: the camera goes to the working view and back, and the category's circles show.</summary>
    public void OnItemWork(NailCategory category, bool inWork)
    {
        if (m_State == NailButtonState.Finger) return;
        if (category == NailCategory.Bracelets)
        {
            if (inWork) m_GuideControl?.ShowGuide(category);
            else m_GuideControl?.HideGuide(category);
            return;
        }
        if (inWork) MoveCamera(m_CameraWork, WorkSeconds, () => m_GuideControl?.ShowGuide(category));
        else
        {
            m_GuideControl?.HideGuide(category);
            MoveCamera(m_CameraState ?? m_CameraNear, WorkSeconds);
        }
    }

    public void OnStateClick()
    {
        if (m_CameraInMove) return;
        m_GuideControl?.StopDrag();
        switch (m_State)
        {
            case NailButtonState.Finger:
                CloseFinger(true);
                break;
            case NailButtonState.Guide:
                m_GuideControl?.HideGuide(NailCategory.Shape);
                m_TapEnable = false;
                m_State = NailButtonState.Hand;
                break;
            default:
                if (!ReferenceEquals(m_CameraState, m_CameraNear))
                {
                    m_CameraState = m_CameraNear;
                    MoveCamera(m_CameraNear, 0);
                }
                m_TapEnable = true;
                m_State = NailButtonState.Guide;
                m_GuideControl?.ShowStateGuide();
                break;
        }
        Core.CoreLogger.LogNotice(nameof(NailViewControl), "view now " + m_State);
    }

    private void CloseFinger(bool toNear)
    {
        m_GuideControl?.HideGuide(NailCategory.Shape);
        m_State = NailButtonState.Hand;
        m_Finger = 0;
        m_NailControl?.SetHandState(closeUpView: false);
        PoseHand(open: false);
        m_StateButton?.SetState(NailButtonState.Finger);
        if (toNear) m_CameraState = m_CameraNear;
        MoveCamera(m_CameraState ?? m_CameraNear, CloseSeconds, block: true);
    }

    public void OnTapGesture(TapGesture tap)
    {
        if (!m_TapEnable || m_NailControl is null) return;
        if (m_NailControl.GetTouchTag(NailCategory.Shape, new Vector3(tap.Position, 0)) is not { } tag) return;
        OpenFinger(tag.index);
    }

    /// <summary>The close-up of one finger (1 thumb to 5 little finger).</summary>
    public void OpenFinger(int finger)
    {
        if (finger is < 1 or > ZVNailControl.FingerCount) return;
        m_Finger = finger;
        MoveCamera(m_FingerNearTrans[finger - 1], OpenSeconds, block: true);
        m_TapEnable = false;
        m_State = NailButtonState.Finger;
        m_NailControl?.SetHandState(closeUpView: true);
        PoseHand(open: true);
        m_StateButton?.SetState(NailButtonState.Hand);
        m_GuideControl?.HideGuide(NailCategory.Shape);
        m_MoveInCount++;
        Core.CoreLogger.LogNotice(nameof(NailViewControl), $"close-up of finger {finger}, {m_MoveInCount} this visit");
        Gymnast.Publishing.ZuvoFlurry.LogEvent(ZoomInEvent, ZoomInCount, m_MoveInCount);
    }
}
