/*
 * Follows the angle of the line from the first finger to the second and reports its change as
 * twist phases. BeginTracking sets the reference angle, Make moves the last angle on with each
 * phase, and MakeEnd closes the twist from stored values. Differences between angles go through
 * Turn, because the raw angle jumps where it wraps round.
 */
using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>Recognises two fingers turning about their centre.</summary>
public sealed class TwistRecognizer : ContinuousGestureRecognizer<TwistGesture>
{
    /// <summary>Degrees the fingers must turn before the twist starts.</summary>
    public float AngleTolerance = 2f;

    private float _startAngle;
    private float _lastAngle;
    private Vector2 _lastCentre;

    public TwistRecognizer() => RequiredFingerCount = 2;

    private static float Angle(FingerFrame frame)
    {
        // Needs two fingers. The result lies within -180 to 180, and swapping the two fingers
        // would shift it by half a turn.
        var d = frame.Fingers[1] - frame.Fingers[0];
        return MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/> in degrees, within -180 to 180.</summary>
    private static float Turn(float from, float to)
    {
        // From 170 to -170 the difference is -340, which becomes 20: the short way across the
        // wrap.
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    protected override void BeginTracking(FingerFrame frame)
    {
        _startAngle = _lastAngle = Angle(frame);
        _lastCentre = frame.Centre;
    }

    protected override bool ShouldStart(FingerFrame frame) => MathF.Abs(Turn(_startAngle, Angle(frame))) > AngleTolerance;

    protected override bool HasChanged(FingerFrame frame) => Angle(frame) != _lastAngle;

    protected override TwistGesture Make(GesturePhase phase, FingerFrame frame)
    {
        var angle = Angle(frame);
        var g = new TwistGesture
        {
            Phase = phase, StartPosition = StartPosition, Position = frame.Centre, FingerCount = frame.Count, StartTime = StartTime,
            DeltaRotation = Turn(_lastAngle, angle), TotalRotation = Turn(_startAngle, angle),
        };
        // Moved on only after DeltaRotation has been measured from the previous angle.
        _lastAngle = angle;
        _lastCentre = frame.Centre;
        return g;
    }

    /// <summary>
    /// Works without a frame, so the total runs to the last stored angle.
    /// </summary>
    protected override TwistGesture MakeEnd() => new()
    {
        Phase = GesturePhase.Ended, StartPosition = StartPosition, Position = _lastCentre, FingerCount = RequiredFingerCount, StartTime = StartTime,
        DeltaRotation = 0f, TotalRotation = Turn(_startAngle, _lastAngle),
    };
}
