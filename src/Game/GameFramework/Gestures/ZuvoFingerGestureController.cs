/*
 * Creates the finger recognisers and detectors on its scene object, listens to their events and
 * dispatches each one as an injected signal. OnRegister builds and subscribes, and OnUnRegister
 * takes the subscriptions off again. Between the two, each handler asks EnableGesture at the
 * moment its event arrives. The recognisers themselves are not switched off by the gate, so they
 * keep following the fingers while it is closed.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.GameFramework.Fingers;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Owns the recognisers on the main controller's object and passes what they recognise on as the gesture signals
/// of the game context, only while gestures are allowed (see <see cref="EnableGesture"/>). A refused event is lost.
/// </summary>
public class ZuvoFingerGestureController : GameView
{
#pragma warning disable IDE1006
    public TapRecognizer? mTapRecognizer;
    public DragRecognizer? mDragRecognizer;
    /// <summary>
    /// Same type as mDragRecognizer; its required finger count and its handler make it the
    /// two-finger one.
    /// </summary>
    public DragRecognizer? mTwoFingerDragRecognizer;
    public PinchRecognizer? mPinchRecognizer;
    public SwipeRecognizer? mSwipeRecognizer;
    public TwistRecognizer? mTwistRecognizer;
    /// <summary>
    /// Two detectors of one type: this one is used for its down event, mFingeUp for its up event.
    /// </summary>
    public FingerEventDetector? mFingeDown;
    public FingerEventDetector? mFingeUp;

    [Inject] public TapGestureSignal tapGestureSignal { get; set; } = null!;
    [Inject] public DragGestureSignal dragGestureSignal { get; set; } = null!;
    [Inject] public PinchGestureSignal pinchGestureSignal { get; set; } = null!;
    [Inject] public SwipeGestureSignal swipeGestureSignal { get; set; } = null!;
    [Inject] public TwoFingerDragGestureSignal twoFingerDragGestureSignal { get; set; } = null!;
    [Inject] public TwistGestureSignal twistGestureSignal { get; set; } = null!;
    [Inject] public DownEventSignal m_DownSingal { get; set; } = null!;
    [Inject] public UpEventSignal m_UpSingal { get; set; } = null!;
    [Inject] public EnableFingerGestureSignal enableGestureController { get; set; } = null!;

    /// <summary>
    /// Written by EnableGestureSignalEvent; true lets gestures through only if the popup and touch
    /// checks in EnableGesture agree.
    /// </summary>
    public bool m_EnableGestures = true;
#pragma warning restore IDE1006

    /// <summary>Lets every gesture through whatever the gate says, while a screen of another subsystem needs it.</summary>
    public bool ForceEnable;

    /// <summary>
    /// The gate: forced on; else off when switched off, or while a popup is open, or while the main controller's
    /// touch gate is closed.
    /// </summary>
    public bool EnableGesture
    {
        get
        {
            // Tested first, so it overrides the switch, an open popup and the touch gate alike.
            if (ForceEnable) return true;
            if (!m_EnableGestures) return false;
            if (ZuvoMainController.isPopupShowing) return false;
            // Without a main controller there is no touch gate to ask, and gestures pass.
            return ZuvoMainController.Instance?.TouchEnable ?? true;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        // Removed again in OnUnRegister with the same method; a listener added here needs its
        // counterpart there.
        enableGestureController?.AddListener(EnableGestureSignalEvent);
        mTapRecognizer = Add<TapRecognizer>();
        mSwipeRecognizer = Add<SwipeRecognizer>();
        mDragRecognizer = Add<DragRecognizer>();
        mTwoFingerDragRecognizer = Add<DragRecognizer>();
        // Set after Add, which leaves the count alone. Pinch and twist need no such line because
        // their constructors already ask for two fingers.
        mTwoFingerDragRecognizer.RequiredFingerCount = 2;
        mPinchRecognizer = Add<PinchRecognizer>();
        mTwistRecognizer = Add<TwistRecognizer>();
        mFingeDown = SceneObject.AddComponent<FingerEventDetector>();
        mFingeUp = SceneObject.AddComponent<FingerEventDetector>();

        // Subscribed once the components exist. Each line has a matching removal in OnUnRegister,
        // so a new recogniser needs a line in both.
        mTapRecognizer.OnGesture += OnSceneTap;
        mDragRecognizer.OnGesture += OnSceneDrag;
        mPinchRecognizer.OnGesture += OnScenePinch;
        mSwipeRecognizer.OnGesture += OnSceneSwipe;
        mTwoFingerDragRecognizer.OnGesture += OnSceneTwoFingerDrag;
        mTwistRecognizer.OnGesture += OnSceneTwist;
        mFingeDown.OnFingerDown += OnSceneDown;
        mFingeUp.OnFingerUp += OnSceneUp;
    }

    public override void OnUnRegister()
    {
        enableGestureController?.RemoveListener(EnableGestureSignalEvent);
        // The fields are filled only by OnRegister and may be null if it has not run, hence the
        // checks.
        if (mTapRecognizer is not null) mTapRecognizer.OnGesture -= OnSceneTap;
        if (mDragRecognizer is not null) mDragRecognizer.OnGesture -= OnSceneDrag;
        if (mPinchRecognizer is not null) mPinchRecognizer.OnGesture -= OnScenePinch;
        if (mSwipeRecognizer is not null) mSwipeRecognizer.OnGesture -= OnSceneSwipe;
        if (mTwoFingerDragRecognizer is not null) mTwoFingerDragRecognizer.OnGesture -= OnSceneTwoFingerDrag;
        if (mTwistRecognizer is not null) mTwistRecognizer.OnGesture -= OnSceneTwist;
        if (mFingeDown is not null) mFingeDown.OnFingerDown -= OnSceneDown;
        if (mFingeUp is not null) mFingeUp.OnFingerUp -= OnSceneUp;
        base.OnUnRegister();
    }

    /// <summary>
    /// Gives each recogniser the same settings: no engine messages, since results travel by signal,
    /// and exclusive mode, so that a finger count other than the required one does not match.
    /// </summary>
    private T Add<T>() where T : GestureRecognizer, new()
    {
        var r = SceneObject.AddComponent<T>();
        r.UseSendMessage = false;
        r.IsExclusive = true;
        return r;
    }

    /// <summary>
    /// Changes only the switch, so it takes effect with the next event and leaves a gesture under
    /// way to its recogniser.
    /// </summary>
    public void EnableGestureSignalEvent(bool enable) => m_EnableGestures = enable;

    private void OnSceneTap(TapGesture g) { if (EnableGesture) tapGestureSignal?.Dispatch(g); }

    private void OnSceneDrag(DragGesture g) { if (EnableGesture) dragGestureSignal?.Dispatch(g); }

    /// <summary>
    /// The gate is read for each phase, so a listener can get Updated without Started when the gate
    /// opens in the middle of a pinch, and no Ended when it closes.
    /// </summary>
    private void OnScenePinch(PinchGesture g) { if (EnableGesture) pinchGestureSignal?.Dispatch(g); }

    private void OnSceneSwipe(SwipeGesture g) { if (EnableGesture) swipeGestureSignal?.Dispatch(g); }

    /// <summary>
    /// Carries the same gesture type as a plain drag; listeners tell the two apart by the signal.
    /// </summary>
    private void OnSceneTwoFingerDrag(DragGesture g) { if (EnableGesture) twoFingerDragGestureSignal?.Dispatch(g); }

    private void OnSceneTwist(TwistGesture g) { if (EnableGesture) twistGestureSignal?.Dispatch(g); }

    private void OnSceneDown(FingerDownEvent e) { if (EnableGesture) m_DownSingal?.Dispatch(e); }

    private void OnSceneUp(FingerUpEvent e) { if (EnableGesture) m_UpSingal?.Dispatch(e); }
}
