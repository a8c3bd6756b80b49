using System.Collections;
using System.Numerics;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.GameFramework;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// A spot on her that a tool must reach. While the tool is held its circle blinks, its arrow bounces towards it and,
/// for a wound the hand-tip view has lent the hand to, a hand slides from the tool to it.
/// </summary>
public class ClinicSickItemView : GameView
{
#pragma warning disable IDE1006
    public GameClinicItemId itemId;
    /// <summary>The place on her that the spot follows, pinned to one of her bones.</summary>
    public SceneObject? woundObj;
    /// <summary>For the cotton and the spray, the wound's mark, whose alpha fades as it is rubbed.</summary>
    public Image? woundImage;
    public SceneObject? circleTrans;
    public SceneObject? ArrowTrans;
    public SceneObject? handTrans;
    /// <summary>The arrow's local y at the end of its bounce.</summary>
    public float targetPos;
    public float time = 0.5f;
    public Vector3 arrowInitPos;
    public Vector3 handInitPos;
    public Transform? itemTrans;
    [Inject] public ClinicTipsSignal? clinicTipsSignal { get; set; }
    [Inject] public ClinicData? clinicData { get; set; }
#pragma warning restore IDE1006

    /// <summary>The hand's offset below the tool when a hint starts, and from the circle when it arrives.</summary>
    public static readonly Vector3 HandBelowTool = new(0, -90, 0);
    public static readonly Vector3 HandAtCircle = new(23, -80, 0);

    private Routine? tip, arrow;

    /// <summary>The shared hand of the hand-tip view, lent to this spot (or taken back with null).</summary>
    public SceneObject? HandTrans
    {
        set => handTrans = value;
    }

    public override void OnRegister()
    {
        clinicTipsSignal ??= ZuvoRoot.TryGetInstance<ClinicTipsSignal>();
        clinicData ??= ZuvoRoot.TryGetInstance<ClinicData>();
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        clinicTipsSignal?.AddListener(SetTipState);
    }

    public override void RemoveListeners()
    {
        clinicTipsSignal?.RemoveListener(SetTipState);
        base.RemoveListeners();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        ResetSelfPosition();
    }

    /// <summary>
    /// Moves the spot onto the screen point of its place on her; while the place still waits for its bone the spot stays
    /// put and its wound mark hidden.
    /// </summary>
    public void ResetSelfPosition()
    {
        if (woundObj is null) return;
        bool waiting = woundObj.GetComponent<ClinicWoundPosView>() is { ObjParent: null };
        if (woundImage is not null) woundImage.Enabled = !waiting;
        if (waiting) return;
        Transform.Position = ZVTool.GetSceneToUIWorldPos(woundObj.Transform.Position);
    }

    public void SetTipState(GameClinicItemId id, bool show)
    {
        if (id != itemId) return;
        // The X-ray's spot that goes with a fracture not shown waits hidden and gives no hint.
        if (show && !SceneObject.ActiveInHierarchy) return;
        itemTrans ??= clinicData?.GetTreatItem(id)?.Transform;
        if (itemTrans is null) return;
        StopRoutine(tip);
        StopRoutine(arrow);
        tip = arrow = null;
        if (show)
        {
            if (circleTrans is not null) tip = StartRoutine(StartTip(circleTrans));
            if (ArrowTrans is not null)
            {
                arrowInitPos = ArrowTrans.Transform.LocalPosition;
                arrow = StartRoutine(StartArrow(ArrowTrans));
            }
            if (handTrans is not null) PutHandAtTool(HandBelowTool);
            return;
        }
        circleTrans?.SetActive(false);
        if (ArrowTrans is not null)
        {
            Tween.Cancel(ArrowTrans);
            ArrowTrans.SetActive(false);
            ArrowTrans.Transform.LocalPosition = arrowInitPos;
        }
        if (handTrans is not null)
        {
            Tween.Cancel(handTrans);
            handTrans.SetActive(false);
            PutHandAtTool(Vector3.Zero);
        }
    }

    /// <summary>Puts the hand on the tool button, moved by an offset in its own space, and remembers the place.</summary>
    private void PutHandAtTool(Vector3 offset)
    {
        if (handTrans is null || itemTrans is null) return;
        handTrans.Transform.Position = itemTrans.Position;
        handTrans.Transform.LocalPosition += offset;
        handInitPos = handTrans.Transform.LocalPosition;
    }

    /// <summary>Three blinks of the circle.</summary>
    private IEnumerator StartTip(SceneObject circle)
    {
        yield return new WaitForSeconds(time * 0.5f);
        for (int i = 0; i < 5; i++)
        {
            circle.SetActive(i % 2 == 0);
            yield return new WaitForSeconds(time);
        }
        circle.SetActive(false);
    }

    /// <summary>Three bounces of the arrow towards the spot, the hand sliding from the tool to the circle with each.</summary>
    private IEnumerator StartArrow(SceneObject arrowObject)
    {
        for (int pass = 0; pass < 3; pass++)
        {
            arrowObject.Transform.LocalPosition = arrowInitPos;
            arrowObject.SetActive(true);
            if (handTrans is { } hand && circleTrans is not null && hand.Transform.Parent is { } handParent)
            {
                hand.Transform.LocalPosition = handInitPos;
                hand.SetActive(true);
                var circleLocal = handParent.InverseTransformPoint(circleTrans.Transform.Position);
                Tween.MoveLocal(hand, circleLocal + HandAtCircle, time).SetEase(EaseType.linear);
            }
            Tween.MoveLocalY(arrowObject, targetPos, time).SetEase(EaseType.linear);
            yield return new WaitForSeconds(time);
            Tween.MoveLocalY(arrowObject, arrowInitPos.Y, time).SetEase(EaseType.linear);
            yield return new WaitForSeconds(time * 0.5f);
            handTrans?.SetActive(false);
            yield return new WaitForSeconds(time * 0.5f);
        }
        arrowObject.SetActive(false);
    }
}
