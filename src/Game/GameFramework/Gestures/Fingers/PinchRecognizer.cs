/*
 * Turns the movement of two fingers, or of the mouse wheel when no finger is down, into pinch
 * phases. Process offers a fingerless frame to the wheel path first, and whatever that path does
 * not consume goes to the base class, for which the overrides supply the gap measurements. The
 * wheel path keeps its own gap, start time and active flag, while _lastCentre is shared by both
 * paths.
 */
using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>
/// Recognises two fingers spreading or closing. With a mouse the wheel pinches at the pointer: each notch changes
/// the gap by <see cref="WheelPixelsPerNotch"/>, and the pinch ends in the first frame without wheel movement.
/// </summary>
public sealed class PinchRecognizer : ContinuousGestureRecognizer<PinchGesture>
{
    public float WheelPixelsPerNotch = 20f;

    private float _startGap;
    private float _lastGap;
    private Vector2 _lastCentre;
    private bool _wheelActive;
    private float _wheelGap;
    private float _wheelStart;

    public PinchRecognizer() => RequiredFingerCount = 2;

    public override void Process(FingerFrame frame)
    {
        // The test of Active keeps the wheel path from taking the frame in which a finger pinch
        // still has to be ended by the base class.
        if (frame.Count == 0 && !Active && ProcessWheel(frame)) return;
        base.Process(frame);
    }

    private bool ProcessWheel(FingerFrame frame)
    {
        if (frame.Wheel == 0f)
        {
            if (!_wheelActive) return false;
            _wheelActive = false;
            Raise(Wheel(GesturePhase.Ended, 0f));
            return true;
        }
        var delta = frame.Wheel * WheelPixelsPerNotch;
        // Chosen before the flag is set below, so the first notch reports Started and the
        // following ones Updated.
        var phase = _wheelActive ? GesturePhase.Updated : GesturePhase.Started;
        if (!_wheelActive)
        {
            _wheelActive = true;
            _wheelGap = 2 * FingerFrame.MouseTwoFingerHalfGap;
            _wheelStart = frame.Time;
            // The pointer is read once, so the whole wheel pinch keeps the place where it began.
            _lastCentre = Engine.Input.MousePosition;
        }
        _wheelGap += delta;
        Raise(Wheel(phase, delta));
        return true;
    }

    private PinchGesture Wheel(GesturePhase phase, float delta) => new()
    {
        Phase = phase, StartPosition = _lastCentre, Position = _lastCentre, FingerCount = 0, StartTime = _wheelStart, Delta = delta, Gap = _wheelGap,
    };

    /// <summary>
    /// Needs at least two fingers in the frame.
    /// </summary>
    private static float Gap(FingerFrame frame) => Vector2.Distance(frame.Fingers[0], frame.Fingers[1]);

    protected override void BeginTracking(FingerFrame frame)
    {
        _startGap = _lastGap = Gap(frame);
        _lastCentre = frame.Centre;
    }

    /// <summary>
    /// Spreading and closing both count: from a gap of 100 with tolerance 5, 106 or 94 starts the
    /// pinch and 105 does not.
    /// </summary>
    protected override bool ShouldStart(FingerFrame frame) => MathF.Abs(Gap(frame) - _startGap) > MoveTolerance;

    protected override bool HasChanged(FingerFrame frame) => Gap(frame) != _lastGap;

    protected override PinchGesture Make(GesturePhase phase, FingerFrame frame)
    {
        var gap = Gap(frame);
        var g = new PinchGesture
        {
            Phase = phase, StartPosition = StartPosition, Position = frame.Centre, FingerCount = frame.Count, StartTime = StartTime,
            Delta = gap - _lastGap, Gap = gap,
        };
        // Stored only after Delta has been taken from the old value; otherwise each Delta would be
        // 0.
        _lastGap = gap;
        _lastCentre = frame.Centre;
        return g;
    }

    /// <summary>
    /// Gets no frame, so it reports the gap and centre stored last.
    /// </summary>
    protected override PinchGesture MakeEnd() => new()
    {
        Phase = GesturePhase.Ended, StartPosition = StartPosition, Position = _lastCentre, FingerCount = RequiredFingerCount, StartTime = StartTime,
        Delta = 0f, Gap = _lastGap,
    };
}
