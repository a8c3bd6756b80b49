/*
 * Handles a tap on the share button by checking the connection first, then passing configured
 * texts and a store address to the share service.
 */
using Gymnast.Core.Injection;
using Gymnast.Data;
using Gymnast.Engine;
using Gymnast.Presentation;

namespace Gymnast.Online;

/// <summary>Shares the game with its texts and store address; offline it shows the no-connection popup.</summary>
public class ShareButtonView : MainView
{
#pragma warning disable IDE1006
    [Inject] public IShareService shareService { get; set; } = null!;
    [Inject] public GeneralParameterConfigModel generalParameterConfigModel { get; set; } = null!;
    [Inject] public NetworkCheck networkCheck { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Starts as the running platform; setting it changes which store address OnClick picks.
    /// </summary>
    public RuntimePlatform Platform { get; set; } = Application.Platform;

    public void OnClick()
    {
        EngineConsole.Log(Tag + ": OnClick");
        if (!networkCheck.HasInternetConnection())
        {
            networkCheck.ShowNoConnectionPopup();
            return;
        }
        var p = generalParameterConfigModel;
        // IPhonePlayer alone gets the iOS address, so every other platform, the editor included,
        // shares the Google Play one. Each text has an empty string as its default.
        shareService.ShareWithImage(p.GetString("ShareSubject", ""), p.GetString("ShareBodyText", ""),
            p.GetString(Platform == RuntimePlatform.IPhonePlayer ? "iOSAppStoreUrl" : "GooglePlayAppStoreUrl", ""), p.GetString("ShareHeadLine", ""));
    }
}
