/*
 * Opens the app-shelf popup and stays retained until it closes. The show callback notes in a field
 * whether it hid the banners, and the close callback reads that field to decide whether to ask for
 * them again.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Shows the app shelf ("moreApps") when it is ready, with the banners out of its way while it shows.</summary>
public sealed class ShowAppShelfCommand : Command
{
    private IPopupHandle? popupHandle;
    private bool bannersWereShown;

#pragma warning disable IDE1006
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public IBannerAds bannerAds { get; set; } = null!;
    [Inject] public RequestBannersSignal requestBannersSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        CoreLogger.LogDebug("ShowAppShelfCommand : Attempting to show app shelf");
        if (!locationManager.IsReady(ApplicationLocation.MoreApps))
        {
            EngineConsole.Warning("ShowAppShelfCommand - Will not show app shelf, location not ready");
            return;
        }
        Retain();
        popupHandle = locationManager.Get(ApplicationLocation.MoreApps);
        // Listening starts before Open, so a close reported while the popup is opening still
        // reaches the handler that releases the command.
        popupHandle.Closed.AddListener(HandleCloseResult);
        popupHandle.Open(HandleShowResult, -1);
    }

    private void HandleShowResult(LocationResult result)
    {
        // Banners that were already off leave the flag false, so closing the shelf does not bring
        // them up.
        if (!result.success || !bannerAds.IsShowing) return;
        bannerAds.Hide();
        bannersWereShown = true;
    }

    private void HandleCloseResult(LocationResult result)
    {
        popupHandle?.Closed.RemoveListener(HandleCloseResult);
        if (bannersWereShown) requestBannersSignal.Dispatch();
        Release();
    }
}
