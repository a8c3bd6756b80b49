using System.Numerics;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Presentation;
using Gymnast.Tweening;

namespace Gymnast.Salon;

/// <summary>
/// The bone game's close button: it grows while pressed, and a tap or the back key closes the game. While its panel
/// shows it takes the back key first, so the key closes the game rather than leaving the clinic.
/// </summary>
public class ClinicCloseBoneGameView : GameView, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBackButtonListener
{
    public const float PressScale = 1.1f;
    public const float PressSeconds = 0.1f;

#pragma warning disable IDE1006
    [Inject] public IBackButtonService? backButtonService { get; set; }
#pragma warning restore IDE1006

    /// <summary>What closing does; set by the popup that owns the button.</summary>
    public Action? OnCloseButtonClick;

    private bool listening;
    private int pressTween = -1;

    protected override void OnEnable()
    {
        base.OnEnable();
        SubscribeToBackButtonEvent();
    }

    protected override void OnDisable()
    {
        UnSubscribeFromBackButtonEvent();
        base.OnDisable();
    }

    public void OnPointerDown(PointerEventData eventData) =>
        pressTween = Tween.Scale(SceneObject, Vector3.One * PressScale, PressSeconds).Id;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (pressTween >= 0) Tween.Cancel(SceneObject, pressTween);
        pressTween = -1;
        Transform.LocalScale = Vector3.One;
    }

    public void OnPointerClick(PointerEventData eventData) => OnCloseButtonClick?.Invoke();

    public void BackButtonClick() => OnCloseButtonClick?.Invoke();

    /// <summary>Consumed only while the panel holding the button shows; otherwise the key goes on down the chain.</summary>
    public bool HandleBackButtonPress()
    {
        if (Transform.Parent is not { } panel || !panel.SceneObject.ActiveInHierarchy) return false;
        OnCloseButtonClick?.Invoke();
        return true;
    }

    public void SubscribeToBackButtonEvent()
    {
        if (listening) return;
        backButtonService ??= GameApplication.Registered?.BackButtonService;
        if (backButtonService is null) return;
        backButtonService.AddListener(this);
        listening = true;
    }

    public void UnSubscribeFromBackButtonEvent()
    {
        if (!listening) return;
        backButtonService?.RemoveListener(this);
        listening = false;
    }
}
