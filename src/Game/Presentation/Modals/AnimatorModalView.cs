using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>
/// A modal view that opens and closes by animator triggers; the clips end with animation events that call
/// <see cref="OnOpenAnimationComplete"/> and <see cref="OnCloseAnimationComplete"/>. Without an animator it completes at once.
/// </summary>
public class AnimatorModalView : AppModalView, IAnimationEventReceiver
{
    public const string OpenCompleteEventName = nameof(OnOpenAnimationComplete);
    public const string CloseCompleteEventName = nameof(OnCloseAnimationComplete);

    private Animator? _animator;
    private string _openTrigger = "open";
    private string _closeTrigger = "close";

    public string OpenTrigger => _openTrigger;
    public string CloseTrigger => _closeTrigger;

    protected override void Awake() => _animator = GetComponent<Animator>();

    /// <summary>Opens with the named trigger, which later opens use too.</summary>
    public void Open(string trigger)
    {
        _openTrigger = trigger;
        Open();
    }

    public void Close(string trigger)
    {
        _closeTrigger = trigger;
        Close();
    }

    public override void OnOpen()
    {
        if (_animator is null) OnOpenComplete();
        else _animator.SetTrigger(_openTrigger);
    }

    public override void OnClose()
    {
        if (_animator is null) OnCloseComplete();
        else _animator.SetTrigger(_closeTrigger);
    }

    // A clip's end event that arrives after the view was closed or reopened another way (a close during the
    // opening completes at once) must not move the state machine.
    public void OnOpenAnimationComplete()
    {
        if (State == States.Opening) OnOpenComplete();
    }

    public void OnCloseAnimationComplete()
    {
        if (State == States.Closing) OnCloseComplete();
    }

    void IAnimationEventReceiver.OnAnimationEvent(string name, AnimationEventArgs args)
    {
        if (name == OpenCompleteEventName) OnOpenAnimationComplete();
        else if (name == CloseCompleteEventName) OnCloseAnimationComplete();
    }

    /// <summary>Reactivated during its open animation: the trigger is set again on the now active animator.</summary>
    protected override void OnEnable()
    {
        if (State == States.Opening) OnOpen();
    }
}
