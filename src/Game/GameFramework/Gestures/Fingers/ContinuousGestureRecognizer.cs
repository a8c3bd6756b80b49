using System.Numerics;

namespace Gymnast.GameFramework.Fingers;

/// <summary>
/// A gesture that runs over frames: tracked from the moment the required fingers are down, started once they have
/// moved enough, updated while they change, ended when the finger count no longer matches.
/// </summary>
public abstract class ContinuousGestureRecognizer<T> : GestureRecognizer<T> where T : class
{
    private bool _tracking;

    protected bool Active { get; private set; }

    protected Vector2 StartPosition { get; private set; }

    protected float StartTime { get; private set; }

    public override void Process(FingerFrame frame)
    {
        if (CountMatches(frame) && frame.Count >= RequiredFingerCount)
        {
            if (!_tracking)
            {
                _tracking = true;
                StartPosition = frame.Centre;
                StartTime = frame.Time;
                BeginTracking(frame);
            }
            else if (!Active)
            {
                if (!ShouldStart(frame)) return;
                Active = true;
                Raise(Make(GesturePhase.Started, frame));
            }
            else if (HasChanged(frame))
            {
                Raise(Make(GesturePhase.Updated, frame));
            }
            return;
        }
        if (Active) Raise(MakeEnd());
        Active = false;
        _tracking = false;
    }

    protected abstract void BeginTracking(FingerFrame frame);

    protected abstract bool ShouldStart(FingerFrame frame);

    protected abstract bool HasChanged(FingerFrame frame);

    /// <summary>Builds the record of a started or updated phase and remembers the frame's values.</summary>
    protected abstract T Make(GesturePhase phase, FingerFrame frame);

    /// <summary>Builds the record of the ended phase from the values last seen.</summary>
    protected abstract T MakeEnd();
}
