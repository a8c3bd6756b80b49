using Gymnast.Engine;

namespace Gymnast.Debugging;

/// <summary>A panel that grows in when it starts and shrinks away on <see cref="Hide"/>; shown only once fully grown.</summary>
public sealed class DebugShowHide : Behaviour
{
    public enum Status
    {
        Showing,
        Showed,
        Hiding,
        Hidden,
    }

    private float _t;
    private Action? _onHidden;

    /// <summary>Seconds each way.</summary>
    public float Duration { get; set; } = 0.2f;

    public Status State { get; private set; } = Status.Showing;

    public bool IsShowed => State == Status.Showed;

    /// <summary>Shrinks the panel away, then runs the action.</summary>
    public void Hide(Action? onHidden)
    {
        if (State is Status.Hiding or Status.Hidden) return;
        _onHidden = onHidden;
        State = Status.Hiding;
        _t = 1f;
    }

    protected override void Update()
    {
        float step = Duration > 0 ? Time.UnscaledDeltaTime / Duration : 1f;
        switch (State)
        {
            case Status.Showing:
                _t = Math.Min(1f, _t + step);
                if (_t >= 1f) State = Status.Showed;
                break;
            case Status.Hiding:
                _t = Math.Max(0f, _t - step);
                if (_t <= 0f)
                {
                    State = Status.Hidden;
                    _onHidden?.Invoke();
                }
                break;
            default:
                return;
        }
        SceneObject.Transform.LocalScale = new System.Numerics.Vector3(_t, _t, 1f);
    }
}
