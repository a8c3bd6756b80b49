using System.Collections;
using System.Numerics;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.GameFramework;

/// <summary>
/// Stand-in for the framework's popup base until the game framework lands: it grows in when started, shrinks out
/// when closed and then closes its modal view, and joins the back-key chain while it is shown.
/// </summary>
public class ZuvoGenericPopupBase : GameView, IBackButtonListener
{
    private const float AnimationSeconds = 0.2f;

#pragma warning disable IDE1006
    /// <summary>The button click signal of the view's context, when the context binds one.</summary>
    public ZuvoUIButtonClickSignal? uiButtonClickSignal
        => context?.InjectionBinder.GetBinding<ZuvoUIButtonClickSignal>() is null ? null : context.InjectionBinder.GetInstance<ZuvoUIButtonClickSignal>();
#pragma warning restore IDE1006

    private bool _closing;

    protected override void Start()
    {
        base.Start();
        Init();
        StartRoutine(Show());
    }

    protected override void OnDestroy()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnDestroy();
    }

    public virtual void Init() { }

    /// <summary>Called when the show animation has ended.</summary>
    public virtual void OnShowFinished() { }

    /// <summary>Plays the hide animation, then closes the modal view.</summary>
    public virtual void CloseBtnClick()
    {
        if (_closing) return;
        _closing = true;
        UnSubscribeFromBackButtonEvent();
        StartRoutine(Hide());
    }

    public virtual bool OnBackButtonPress()
    {
        CloseBtnClick();
        return true;
    }

    public virtual void OnButtonClickWithButtonName(string buttonName) { }

    public void SubscribeToBackButtonEvent() => Core.GameApplication.Registered?.BackButtonService.AddListener(this);

    public void UnSubscribeFromBackButtonEvent() => Core.GameApplication.Registered?.BackButtonService.RemoveListener(this);

    public bool HandleBackButtonPress() => OnBackButtonPress();

    private IEnumerator Show()
    {
        yield return Scale(0f, 1f);
        SubscribeToBackButtonEvent();
        OnShowFinished();
    }

    private IEnumerator Hide()
    {
        yield return Scale(1f, 0f);
        GetComponent<AppModalView>()?.Close();
    }

    private IEnumerator Scale(float from, float to)
    {
        for (float t = 0; t < AnimationSeconds; t += Time.DeltaTime)
        {
            Transform.LocalScale = Vector3.One * (from + (to - from) * (t / AnimationSeconds));
            yield return null;
        }
        Transform.LocalScale = Vector3.One * to;
    }
}
