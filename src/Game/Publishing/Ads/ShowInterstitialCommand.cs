/*
 * Runs one interstitial from request to close: Execute retains the command and opens the popup
 * handle, the show callback relays its result, and the close callback reports the end and releases
 * the command.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Opens an interstitial location without waiting for it to load; answers with one shown and then one done signal.</summary>
public sealed class ShowInterstitialCommand : GameCommand
{
    private IPopupHandle? popupHandle;

#pragma warning disable IDE1006
    [Inject] public ApplicationLocation location { get; set; } = null!;
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public InterstitialDoneSignal interstitialDoneSignal { get; set; } = null!;
    [Inject] public InterstitialShownSignal interstitialShownSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        // A null location falls back to the scene transitions, matching what
        // RequestInterstitialSignal does on dispatch.
        var where = location ?? ApplicationLocation.SceneTransitions;
        logger.Log(Tag, "Attempting to show Interstitial");
        Retain();
        popupHandle = locationManager.Get(where);
        popupHandle.Closed.AddListener(OnInterstitialCloseResult);
        popupHandle.Open(OnInterstitialShowResult, -1);
    }

    private void OnInterstitialShowResult(LocationResult result)
    {
        logger.Log(Tag, "OnLocationResult:" + result.success);
        // This goes out for a failed show too, so listeners have to check the result's success.
        interstitialShownSignal.Dispatch(result);
    }

    private void OnInterstitialCloseResult(LocationResult result)
    {
        popupHandle?.Closed.RemoveListener(OnInterstitialCloseResult);
        // Listeners are told before Release, while the command is still retained.
        interstitialDoneSignal.Dispatch(result);
        Release();
    }
}
