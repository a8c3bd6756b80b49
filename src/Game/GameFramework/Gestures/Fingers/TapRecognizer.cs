using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>Recognises a press released quickly in place; taps close together in time and place count up.</summary>
public sealed class TapRecognizer : StrokeRecognizer<TapGesture>
{
    /// <summary>Longest press that still counts as a tap, seconds.</summary>
    public float MaxDuration = 0.5f;

    /// <summary>Longest pause between two taps of a row, seconds.</summary>
    public float MaxDelayBetweenTaps = 0.3f;

    private float _lastTapTime = float.NegativeInfinity;
    private Vector2 _lastTapPosition;
    private int _taps;

    protected override void OnStroke(Stroke stroke)
    {
        if (stroke.Farthest > MoveTolerance || stroke.Duration > MaxDuration) return;
        var inRow = stroke.StartTime - _lastTapTime <= MaxDelayBetweenTaps && Vector2.Distance(stroke.Start, _lastTapPosition) <= 4 * MoveTolerance;
        _taps = inRow ? _taps + 1 : 1;
        _lastTapTime = stroke.EndTime;
        _lastTapPosition = stroke.Start;
        Raise(new TapGesture
        {
            Phase = GesturePhase.Recognized, StartPosition = stroke.Start, Position = stroke.End, FingerCount = RequiredFingerCount,
            StartTime = stroke.StartTime, Taps = _taps,
        });
    }
}
