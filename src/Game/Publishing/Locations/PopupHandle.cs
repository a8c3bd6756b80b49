/*
 * Takes one location from open to close on top of ILocationManager. Open shows a ready location,
 * or starts a coroutine that waits for the loaded signal and then opens again. Outcomes pass
 * through OnLocationShown, which raises Result, and a failure goes on to OnLocationClosed so that
 * Closed fires too. Location should stay the same while an open is under way, because signals are
 * matched against its current value.
 */
using System.Collections;
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Opens one location through the location manager, waiting for it to load when asked, and reports its result and its close.</summary>
public sealed class PopupHandle : IPopupHandle
{
    private readonly Signal<LocationResult> _popupResult = new();
    private readonly Signal<LocationResult> _popupClosed = new();
    private bool locationLoaded;
    /// <summary>
    /// True while no close listener is attached. It changes together with the listener, so repeated
    /// opens do not add a second one.
    /// </summary>
    private bool locationClosed = true;

#pragma warning disable IDE1006
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public IRoutineRunner routineRunner { get; set; } = null!;
#pragma warning restore IDE1006

    public Signal<LocationResult> Result => _popupResult;

    public Signal<LocationResult> Closed => _popupClosed;

    public ApplicationLocation? Location { get; set; }

    public string Name => "HARBEXPopup";

    private ApplicationLocation Where => Location ?? ApplicationLocation.SceneTransitions;

    public bool IsReady() => locationManager.IsReady(Where);

    public void Open(Action<LocationResult>? resultCallback, float timeout)
    {
        // Registered before opening, because a location that is not ready can report its failure
        // inside the call below. AddOnce limits the callback to one result.
        if (resultCallback is not null) _popupResult.AddOnce(resultCallback);
        Open(timeout);
    }

    public void Open(float timeout)
    {
        if (IsReady())
        {
            if (locationClosed)
            {
                locationClosed = false;
                // Attached before Show, so a close that follows quickly is not missed.
                locationManager.locationClosedSignal.AddListener(OnLocationClosed);
            }
            locationManager.Show(Where).Then(OnLocationShown);
            return;
        }
        EngineConsole.Log($"PopupHandle for location: {Where} - not ready for immediate request: {(timeout <= 0 ? "True" : "False")}");
        if (timeout <= 0)
        {
            EngineConsole.Log($"PopupHandle for location: {Where} - open failed because location not ready");
            OnLocationShown(LocationResult.Failed(Where));
            return;
        }
        routineRunner.StartCoroutine(WaitForLocation(timeout));
    }

    /// <summary>Reports a failed open at once.</summary>
    public void PopupFailed() => OnLocationShown(LocationResult.Failed(Where));

    private IEnumerator WaitForLocation(float timeout)
    {
        locationManager.locationLoadedSignal.AddListener(OnLocationLoaded);
        // A flag left true by an earlier wait would end this one at once.
        locationLoaded = false;
        float start = Time.RealtimeSinceStartup;
        while (Time.RealtimeSinceStartup - start < timeout && !locationLoaded) yield return null;
        locationManager.locationLoadedSignal.RemoveListener(OnLocationLoaded);
        if (locationLoaded)
        {
            EngineConsole.Log("PopupHandle for location: " + Where + " - Attempting to show loaded location");
            // A timeout of -1 rules out a second wait: if the location is no longer ready, this
            // open fails instead of waiting again.
            Open(-1);
        }
        else
        {
            OnLocationShown(LocationResult.Failed(Where));
        }
    }

    private void OnLocationLoaded(LocationResult result)
    {
        // The loaded signal is shared by all locations, so results for others are ignored.
        if (!ReferenceEquals(result.location, Where)) return;
        EngineConsole.Log($"PopupHandle for location: {Where} - location was loaded");
        locationLoaded = true;
    }

    private void OnLocationShown(LocationResult result)
    {
        _popupResult.Dispatch(result);
        // A failed show closes here, after its result was reported, which also detaches a listener
        // added by Open.
        if (!result.success) OnLocationClosed(result);
    }

    private void OnLocationClosed(LocationResult result)
    {
        if (!ReferenceEquals(result.location, Where)) return;
        // With a timeout of 0 and a location not ready, no listener was attached by that open, so
        // a fresh handle only dispatches Closed.
        if (!locationClosed)
        {
            locationManager.locationClosedSignal.RemoveListener(OnLocationClosed);
            locationClosed = true;
        }
        _popupClosed.Dispatch(result);
    }
}
