using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>
/// A view beside a modal's <see cref="AppModalView"/>: joins the back-key chain while the modal is open (the newest
/// open modal hears the key first) and announces opening and closing by signals, with the object's name as id.
/// </summary>
public class BaseModalView : GameView, IBackButtonListener
{
#pragma warning disable IDE1006
    [Inject] public IBackButtonService backButtonService { get; set; } = null!;
    [Inject] public ModalClosedSignal modalClosedSignal { get; set; } = null!;
    [Inject] public ModalOpenedSignal modalOpenedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    protected AppModalView? _appModalView;

    protected override void Awake()
    {
        _appModalView = GetComponent<AppModalView>();
        base.Awake();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        if (_appModalView is null) return;
        _appModalView.OpenCompleteEvent += SubscribeToBackButtonEvent;
        _appModalView.OpenCompleteEvent += OnModalOpenComplete;
        _appModalView.CloseCompleteEvent += UnSubscribeFromBackButtonEvent;
        _appModalView.CloseCompleteEvent += OnModalCloseComplete;
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        if (_appModalView is null) return;
        _appModalView.OpenCompleteEvent -= SubscribeToBackButtonEvent;
        _appModalView.OpenCompleteEvent -= OnModalOpenComplete;
        _appModalView.CloseCompleteEvent -= UnSubscribeFromBackButtonEvent;
        _appModalView.CloseCompleteEvent -= OnModalCloseComplete;
    }

    public virtual void SubscribeToBackButtonEvent() => backButtonService?.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => backButtonService?.RemoveListener(this);

    bool IBackButtonListener.HandleBackButtonPress() => HandleBackButtonPress();

    public virtual void OnModalOpenComplete() => modalOpenedSignal?.Dispatch(GetId());

    public virtual void OnModalCloseComplete() => modalClosedSignal?.Dispatch(GetId());

    public virtual string GetId() => SceneObject.Name;

    /// <summary>The back key closes the modal and is handled.</summary>
    public virtual bool HandleBackButtonPress()
    {
        CloseModalView();
        return true;
    }

    public void CloseModalView() => GetComponent<AppModalView>()?.Close();
}
