/*
 * Compares the frame's finger count with the fingers remembered from the last one, raising ups for
 * indexes gone, then downs for new ones.
 */
using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>Reports every finger that touches (<see cref="OnFingerDown"/>) or leaves (<see cref="OnFingerUp"/>) the screen, whatever the gestures.</summary>
public sealed class FingerEventDetector : GestureRecognizer
{
    private readonly List<(Vector2 Position, float Since)> _down = new();

    public event Action<FingerDownEvent>? OnFingerDown;

    public event Action<FingerUpEvent>? OnFingerUp;

    public override void Process(FingerFrame frame)
    {
        // Runs before the list is trimmed, as the event needs the stored position and touch time;
        // going from two fingers to one reports finger 1.
        for (int i = frame.Count; i < _down.Count; i++)
            OnFingerUp?.Invoke(new FingerUpEvent { Finger = i, Position = _down[i].Position, TimeHeldDown = frame.Time - _down[i].Since });
        if (_down.Count > frame.Count) _down.RemoveRange(frame.Count, _down.Count - frame.Count);
        for (int i = 0; i < frame.Count; i++)
        {
            if (i < _down.Count)
            {
                // Since is carried over, so TimeHeldDown covers the whole touch.
                _down[i] = (frame.Fingers[i], _down[i].Since);
                continue;
            }
            _down.Add((frame.Fingers[i], frame.Time));
            OnFingerDown?.Invoke(new FingerDownEvent { Finger = i, Position = frame.Fingers[i] });
        }
    }
}
