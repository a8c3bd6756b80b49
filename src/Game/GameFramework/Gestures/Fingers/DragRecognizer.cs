/*
 * Reports a drag by the centre of its fingers, measuring each phase from the centre last reported
 * and from where tracking began.
 */
using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>Recognises a drag by its required number of fingers (one unless set).</summary>
public sealed class DragRecognizer : ContinuousGestureRecognizer<DragGesture>
{
    private Vector2 _last;

    protected override void BeginTracking(FingerFrame frame) => _last = frame.Centre;

    protected override bool ShouldStart(FingerFrame frame) => Vector2.Distance(frame.Centre, StartPosition) > MoveTolerance;

    protected override bool HasChanged(FingerFrame frame) => frame.Centre != _last;

    protected override DragGesture Make(GesturePhase phase, FingerFrame frame)
    {
        var g = new DragGesture
        {
            Phase = phase, StartPosition = StartPosition, Position = frame.Centre, FingerCount = frame.Count, StartTime = StartTime,
            DeltaMove = frame.Centre - _last, TotalMove = frame.Centre - StartPosition,
        };
        // Stored only after DeltaMove is taken, so the deltas add up to TotalMove: centres 12 and
        // then 15 pixels out give 12 and 3.
        _last = frame.Centre;
        return g;
    }

    /// <summary>
    /// The fingers no longer match, so the end repeats the last centre with no further movement.
    /// </summary>
    protected override DragGesture MakeEnd() => new()
    {
        Phase = GesturePhase.Ended, StartPosition = StartPosition, Position = _last, FingerCount = RequiredFingerCount, StartTime = StartTime,
        DeltaMove = Vector2.Zero, TotalMove = _last - StartPosition,
    };
}
