/*
 * Controls whether the more-apps button can be seen and tapped. OnRegister checks readiness at
 * once, starts a timed loop of further checks and listens for closed locations; these go through
 * RefreshVisibility, which asks the location manager and applies the answer with SetShown.
 * Regaining focus or resuming takes a different path, ShowWhenOnline, which looks only at the
 * network. A tap dispatches the shelf request.
 */
using System.Collections;
using Gymnast.Core.Injection;
using Gymnast.Engine;
using Gymnast.Engine.UI;
using Gymnast.Online;
using Gymnast.Presentation;

namespace Gymnast.Publishing;

/// <summary>The more-apps button: shown while the app shelf is ready (checked again a few times), it asks for the shelf on a tap.</summary>
public sealed class MoreAppsButtonView : MainView
{
#pragma warning disable IDE1006
    public bool hideIfNotReady = true;
    public float checkShowAvailabilityLoopLength = 2f;
    public bool keepChecking = true;
    private readonly int _maxRefreshAttempts = 3;

    [Inject] public RequestAppShelfSignal requestAppShelfSignal { get; set; } = null!;
    [Inject] public SoundManager soundManager { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public LocationClosedSignal locationClosedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void OnRegister()
    {
        base.OnRegister();
        RefreshVisibility();
        // A length of zero or less turns the timed checks off.
        if (checkShowAvailabilityLoopLength > 0) StartRoutine(CheckAvailability());
        locationClosedSignal.AddListener(OnLocationClosed);
    }

    public void OnClick()
    {
        if (SoundMapping.Map is { } map) soundManager.PlaySound(map.GeneralButtonClick, SoundLayer.Main, false);
        requestAppShelfSignal.Dispatch();
    }

    /// <summary>Visible and usable while "moreApps" is ready; otherwise hidden, or only not usable.</summary>
    public void RefreshVisibility()
    {
        if (locationManager.IsReady(ApplicationLocation.MoreApps))
        {
            SetShown(true, true);
        }
        else if (hideIfNotReady)
        {
            SetShown(false, false);
            EngineConsole.Log("MoreAppsButtonView - Hiding more apps since it is not ready");
        }
        else
        {
            SetShown(true, false);
            EngineConsole.Log("MoreAppsButtonView - More apps set to non-interactable since it is not ready");
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        base.OnApplicationFocus(focused);
        if (focused) ShowWhenOnline();
    }

    protected override void OnApplicationPause(bool paused)
    {
        base.OnApplicationPause(paused);
        if (!paused) ShowWhenOnline();
    }

    protected override void OnDestroy()
    {
        keepChecking = false;
        locationClosedSignal?.RemoveListener(OnLocationClosed);
        base.OnDestroy();
    }

    private void ShowWhenOnline()
    {
        // Readiness is not consulted here, so a later RefreshVisibility can hide the button again.
        // The null-conditional call covers a focus or resume callback that arrives before
        // injection.
        if (networkCheck?.HasInternetConnection() == true) SetShown(true, true);
    }

    private IEnumerator CheckAvailability()
    {
        int checks = 0;
        while (keepChecking)
        {
            yield return new WaitForSeconds(checkShowAvailabilityLoopLength);
            // The object may have been destroyed during the wait, and RefreshVisibility works on
            // its components.
            if (SceneObject.IsDestroyed) yield break;
            RefreshVisibility();
            // With a limit of 3 the comparison first holds on the fourth pass, so at the default 2
            // seconds the checks run after about 2, 4, 6 and 8 seconds, besides the one in
            // OnRegister.
            if (++checks > _maxRefreshAttempts) keepChecking = false;
        }
    }

    private void OnLocationClosed(LocationResult result)
    {
        EngineConsole.Log($"MoreAppsButtonView.OnLocationClosed {result.location} - Refreshing more apps button visibility");
        if (!ReferenceEquals(result.location, ApplicationLocation.MoreApps)) RefreshVisibility();
    }

    private void SetShown(bool visible, bool interactable)
    {
        // Hiding works through the CanvasGroup, added on first use, and leaves the object active;
        // with BlocksRaycasts off, the invisible button does not catch taps.
        var group = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = visible ? 1 : 0;
        group.BlocksRaycasts = visible;
        if (GetComponent<Button>() is { } button) button.Interactable = interactable;
    }
}
