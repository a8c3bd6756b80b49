using Gymnast.Core.Injection;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Hears the back key for the window on its object (its <see cref="IBackButtonOwner"/>) from a chosen moment: a
/// window that holds the key closes as by its close button, and the key stops here even while the window is not
/// fully shown.
/// </summary>
public class BackButtonListenHelper : GameView, IBackButtonListener
{
#pragma warning disable IDE1006
    public ListenStartPoint _listenStartPoint = ListenStartPoint.OnRegister;

    [Inject] public IBackButtonService BackButtonService { get; set; } = null!;
#pragma warning restore IDE1006

    private bool _isListening;
    private IBackButtonOwner? _owner;
    private bool _ownerLooked;

    public IBackButtonOwner? Owner
    {
        get
        {
            if (!_ownerLooked)
            {
                _owner = GetComponent<IBackButtonOwner>();
                _ownerLooked = true;
            }
            return _owner;
        }
    }

    public bool IsListening => _isListening;

    public bool IsBackButtonHeld => Owner?.IsBackButtonHeld ?? false;

    public override void AddListeners()
    {
        base.AddListeners();
        RegisterListener(ListenStartPoint.OnRegister);
    }

    public override void RemoveListeners()
    {
        UnRegisterListener();
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        RegisterListener(ListenStartPoint.OnStart);
        StartRoutine(ZuvoWait.WaitForFrame(1, () => RegisterListener(ListenStartPoint.AfterStart)));
    }

    /// <summary>Starts hearing the key when <paramref name="point"/> is the configured moment and it is not heard yet.</summary>
    public void RegisterListener(ListenStartPoint point)
    {
        if (_isListening || point != _listenStartPoint) return;
        SubscribeToBackButtonEvent();
    }

    public void UnRegisterListener()
    {
        if (!_isListening) return;
        UnSubscribeFromBackButtonEvent();
    }

    public void SubscribeToBackButtonEvent()
    {
        if (BackButtonService is not { } service) return;
        service.AddListener(this);
        _isListening = true;
    }

    public void UnSubscribeFromBackButtonEvent()
    {
        BackButtonService?.RemoveListener(this);
        _isListening = false;
    }

    public bool HandleBackButtonPress()
    {
        if (!IsBackButtonHeld) return false;
        TriggerCloseButton();
        return true;
    }

    public void TriggerCloseButton()
    {
        if (Owner is { IsShowed: true } owner) owner.TriggerCloseButton();
    }
}
