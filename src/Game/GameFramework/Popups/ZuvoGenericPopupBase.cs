using System.Numerics;
using Gymnast.Core;
using Gymnast.Engine;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.GameFramework;

/// <summary>
/// The base of the game's popups. Opened as a modal window, a popup plays its show sound and grows in; it routes the
/// shared button clicks by id or key (the close id closes it), closes on the back key and on the remove signal, shrinks
/// away, closes its window and reports its key. Its animations run in real time, so a popup opened while the game is
/// paused still animates. Main thread only.
/// </summary>
public class ZuvoGenericPopupBase : GameView, IBackButtonListener
{
    private const int NoTween = -1;

#pragma warning disable IDE1006
    public ZuvoMainController? m_MainController;
    /// <summary>The part that scales in and out; the popup's own object when unset.</summary>
    public SceneObject? m_ScaleParent;
    public AppModalView? m_ModaleView;
    public float mNormalAniTime = 0.5f;
    public string m_PopupKey = "";
    public ZuvoPopupShowSignal? popupShowSignal { get; set; }
    public ZuvoPopupClosedSignal? popupClosedSignal { get; set; }
    public ZuvoRemovePopupSignal? m_CloseSignal { get; set; }
    public SoundManager? soundManagerPop { get; set; }
    public bool m_NeedAudio = true;
    public bool m_IgnoreTimeScale = true;
    public Action? onClose;
    public ZuvoUIButtonClickSignal? uiButtonClickSignal { get; set; }
#pragma warning restore IDE1006

    private int _scaleTween = NoTween;

    public bool IgnoreTimeScale
    {
        get => m_IgnoreTimeScale;
        set => m_IgnoreTimeScale = value;
    }

    private SceneObject ScaleParent => m_ScaleParent ??= SceneObject;

    /// <summary>Takes the signals and the sound manager from the context it joined, then listens.</summary>
    public override void OnRegister()
    {
        popupShowSignal ??= ViewBindings.Find<ZuvoPopupShowSignal>(context);
        popupClosedSignal ??= ViewBindings.Find<ZuvoPopupClosedSignal>(context);
        m_CloseSignal ??= ViewBindings.Find<ZuvoRemovePopupSignal>(context);
        soundManagerPop ??= ViewBindings.Find<SoundManager>(context);
        uiButtonClickSignal ??= ViewBindings.Find<ZuvoUIButtonClickSignal>(context);
        base.OnRegister();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        uiButtonClickSignal?.AddListener(OnUIButtonClick);
        m_CloseSignal?.AddListener(CloseBtnClick);
        SubscribeToBackButtonEvent();
    }

    public override void RemoveListeners()
    {
        uiButtonClickSignal?.RemoveListener(OnUIButtonClick);
        m_CloseSignal?.RemoveListener(CloseBtnClick);
        UnSubscribeFromBackButtonEvent();
        base.RemoveListeners();
    }

    protected override void Start()
    {
        base.Start();
        Init();
        ShowPopup();
        popupShowSignal?.Dispatch(m_PopupKey);
    }

    protected override void OnDestroy()
    {
        Clean();
        base.OnDestroy();
    }

    public virtual void SubscribeToBackButtonEvent() => GameApplication.Registered?.BackButtonService.AddListener(this);

    public virtual void UnSubscribeFromBackButtonEvent() => GameApplication.Registered?.BackButtonService.RemoveListener(this);

    public virtual bool HandleBackButtonPress() => OnBackButtonPress();

    public virtual void Init()
    {
        m_ModaleView ??= GetComponent<AppModalView>();
        m_MainController = ZuvoMainController.Instance;
    }

    public virtual void Clean() => m_ModaleView = null;

    /// <summary>Plays the show sound and grows the popup in; <see cref="OnShowFinished"/> runs when it has grown.</summary>
    public virtual void ShowPopup()
    {
        if (m_NeedAudio && SoundMapping.Map is { } map) soundManagerPop?.PlaySound(map.showPopupAudio, SoundLayer.Main, false);
        ScaleParent.Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(true);
        ScaleTo(Vector3.One, OnShowFinished);
    }

    /// <summary>Runs when the popup has grown in.</summary>
    public virtual void OnShowFinished() { }

    /// <summary>Shrinks the popup away, then closes it.</summary>
    public virtual void CloseBtnClick() => ScaleTo(Vector3.Zero, ClosePopup);

    /// <summary>Closes the window, reports the key and runs <see cref="onClose"/>.</summary>
    public virtual void ClosePopup()
    {
        m_ModaleView?.Close();
        popupClosedSignal?.Dispatch(m_PopupKey);
        onClose?.Invoke();
    }

    /// <summary>Routes a click of any button of the game, while this popup is shown.</summary>
    public virtual void OnUIButtonClick(ZuvoUINormalButton button)
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (button.UseButtonID) OnButtonClickWithButtonId(button.ButtonID);
        else OnButtonClickWithButtonName(button.ButtonKey ?? "");
    }

    public virtual void OnButtonClickWithButtonId(ZuvoUIButtonID id)
    {
        if (id == ZuvoUIButtonID.Popup_Close) CloseBtnClick();
    }

    public virtual void OnButtonClickWithButtonName(string buttonName) { }

    /// <summary>Closes the popup unless the touch gate is closed; the key goes no further either way.</summary>
    public virtual bool OnBackButtonPress()
    {
        if (m_MainController is null || TouchGate.Open) CloseBtnClick();
        return true;
    }

    private void ScaleTo(Vector3 scale, Action done)
    {
        if (_scaleTween != NoTween) Tween.Cancel(ScaleParent, _scaleTween);
        _scaleTween = Tween.Scale(ScaleParent, scale, mNormalAniTime)
            .SetEase(EaseType.easeInOutSine)
            .SetIgnoreTimeScale(m_IgnoreTimeScale)
            .SetOnComplete(() =>
            {
                _scaleTween = NoTween;
                done();
            }).Id;
    }
}
