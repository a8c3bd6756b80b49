/*
 * Decides whether the session-start location is shown at this launch, and holds the command open
 * until that location closes. Execute reads the config flag and the launch count, and either
 * returns at once or retains the command, attaches to the popup handle's Closed event and opens
 * it. The load result is only logged; it is the Closed event that detaches the listener,
 * dispatches the banner request and releases the command. ZuvoSessionStartCommand puts one more
 * condition in front of the same path.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>
/// Shows the session-start location, waiting up to "SessionStartTimeOut" seconds for it to load, and then asks for
/// the banners. The first launch is skipped when "ShowSessionStartOnFirstSession" says so.
/// </summary>
public class ShowSessionStartCommand : GameCommand
{
    private IPopupHandle? popupHandle;

#pragma warning disable IDE1006
    [Inject] public ILocationManager locationManager { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParamtersConfigModel { get; set; } = null!;
    [Inject] public RequestBannersSignal requestBannersSignal { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        logger.Log(Tag, "ShowSessionStartCommand: Attempting to show start if available");
        bool onFirst = generalParamtersConfigModel.GetBool("ShowSessionStartOnFirstSession", true);
        logger.Log(Tag, "ShowSessionStartOnFirstSession :" + onFirst);
        int launches = DeviceSettings.Store.GetInt(DeviceSettings.TimesLaunchedKey, 1);
        logger.Log(Tag, "App Launch count : " + launches);
        // A missing launch count reads as 1, so it is treated as a first launch. With the flag
        // false, count 1 returns here with nothing retained and no banner request, while count 2
        // goes on.
        if (launches <= 1 && !onFirst)
        {
            logger.Log(Tag, "ShowSessionStartCommand: skipping show in first game session");
            return;
        }
        Retain();
        popupHandle = locationManager.Get(ApplicationLocation.AppLoaded);
        // Attached before Open, so a close raised while opening is still heard; without it the
        // retained command would not be released.
        popupHandle.Closed.AddListener(OnLocationClosed);
        popupHandle.Open(OnLocationResult, generalParamtersConfigModel.GetFloat("SessionStartTimeOut", 10f));
    }

    private void OnLocationResult(LocationResult result) => logger.Log(Tag, "ShowSessionStartCommand - result: " + result.success);

    private void OnLocationClosed(LocationResult result)
    {
        popupHandle?.Closed.RemoveListener(OnLocationClosed);
        logger.Log(Tag, "ShowSessionStartCommand - SessionStart Location closed");
        logger.Log(Tag, "ShowSessionStartCommand - after attempt to show session start, requesting banners to show");
        requestBannersSignal.Dispatch();
        Release();
    }
}
