using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>
/// A gesture judged when the fingers lift: the stroke from the first touch to the release, spoiled when the finger
/// count ever differed from the required one (in exclusive mode).
/// </summary>
public abstract class StrokeRecognizer<T> : GestureRecognizer<T> where T : class
{
    private bool _down;
    private bool _spoiled;
    private Vector2 _start;
    private Vector2 _last;
    private float _startTime;
    private float _farthest;

    public override void Process(FingerFrame frame)
    {
        if (frame.Count > 0)
        {
            if (!_down)
            {
                _down = true;
                _spoiled = false;
                _start = _last = frame.Centre;
                _startTime = frame.Time;
                _farthest = 0f;
            }
            if (!CountMatches(frame)) _spoiled = true;
            _last = frame.Centre;
            _farthest = MathF.Max(_farthest, Vector2.Distance(_start, _last));
            return;
        }
        if (!_down) return;
        _down = false;
        if (!_spoiled) OnStroke(new Stroke(_start, _last, _startTime, frame.Time, _farthest));
    }

    /// <summary>Judges a finished stroke of the required finger count.</summary>
    protected abstract void OnStroke(Stroke stroke);

    /// <summary>A finished stroke: its ends, its times and the farthest the fingers got from the start.</summary>
    protected readonly record struct Stroke(Vector2 Start, Vector2 End, float StartTime, float EndTime, float Farthest)
    {
        public float Duration => EndTime - StartTime;
    }
}
