/*
 * Links the modal state machine and the animator on the same object, with events passing both
 * ways. When the AppModalView finishes opening, its event fires the open trigger. Closing runs the
 * other way: Close only starts the animation, and the animation event at its end calls
 * AppModalView.Close, so the modal stays open until that event arrives.
 */
using Gymnast.Engine;

namespace Gymnast.Presentation;

/// <summary>Drives a panel animator from its modal's open and close: "openPanel" when opened, "closePanel" to close.</summary>
public class GameModalView : MainView, IAnimationEventReceiver
{
    public const string OPEN_TRIGGER = "openPanel";
    public const string CLOSE_TRIGGER = "closePanel";

    private AppModalView? _appModalView;
    private Animator? _animator;

    protected override void Awake()
    {
        // AddListeners returns without subscribing while this field is null, so the lookup has to
        // precede registration.
        _appModalView = GetComponent<AppModalView>();
        _animator = GetComponent<Animator>();
        base.Awake();
    }

    public override void OnRegister()
    {
        AddListeners();
        SetTag();
    }

    public override void AddListeners()
    {
        if (_appModalView is null) return;
        _appModalView.CloseCompleteEvent += OnCloseComplete;
        _appModalView.OpenCompleteEvent += OnOpenComplete;
    }

    public override void RemoveListeners()
    {
        if (_appModalView is null) return;
        _appModalView.CloseCompleteEvent -= OnCloseComplete;
        _appModalView.OpenCompleteEvent -= OnOpenComplete;
    }

    public void OnOpenComplete() => _animator?.SetTrigger(OPEN_TRIGGER);

    public void OnCloseComplete() { }

    /// <summary>Plays the panel's close; without an animator the modal closes at once.</summary>
    public void Close()
    {
        if (_animator is null) OnCloseAnimationComplete();
        else _animator.SetTrigger(CLOSE_TRIGGER);
    }

    public void OnCloseAnimationComplete() => _appModalView?.Close();

    void IAnimationEventReceiver.OnAnimationEvent(string name, AnimationEventArgs args)
    {
        // The event name in the animation clip must equal this method's name exactly; other names
        // are ignored, and renaming the method changes the name expected.
        if (name == nameof(OnCloseAnimationComplete)) OnCloseAnimationComplete();
    }

    public override void OnUnRegister()
    {
        RemoveListeners();
        base.OnUnRegister();
    }
}
