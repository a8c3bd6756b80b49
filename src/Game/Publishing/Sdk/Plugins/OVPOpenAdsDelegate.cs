/*
 * Drives the opening ad from native callbacks: the loading screen gives way once the ad is shown,
 * and OVPOpenAds.Finished is raised when the ad closes or when the loading screen closes with a
 * true result.
 */
namespace Gymnast.Publishing;

/// <summary>Opening-ad callbacks of the native plug-in.</summary>
public sealed class OVPOpenAdsDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["ShowLoadingScreen"] = _ => OVPOpenAds.ShowLoadingScreen(),
        ["OnOpenAdShown"] = _ =>
        {
            OVPCore.SoundMgr.PauseGameMusic(true, OVPMusicPauseCaller.OPEN_ADS);
            if (OVPOpenAds.IsLoadingScreenShowing) OVPOpenAds.CloseLoadingScreen();
        },
        ["OnOpenAdClosed"] = t =>
        {
            OVPCore.SoundMgr.PauseGameMusic(false, OVPMusicPauseCaller.OPEN_ADS);
            OVPOpenAds.Finished(NativeJson.Read<OVPILRDData>(t) ?? new OVPILRDData());
        },
        ["CloseLoadingScreen"] = t =>
        {
            OVPOpenAds.CloseLoadingScreen();
            // An empty text or any result but true only hides the screen. Null revenue here means
            // no ad data, whereas OnOpenAdClosed substitutes an empty OVPILRDData.
            if (t.Length > 0 && NativeJson.Read<OVPClosedMessage>(t)?.result == true) OVPOpenAds.Finished(null);
        },
    };
}
