/*
 * Routes native interstitial callbacks to OVPInterstitials.Facade and pauses the game music from
 * shown to closed under one caller key.
 */
namespace Gymnast.Publishing;

/// <summary>Interstitial callbacks of the native plug-in.</summary>
public sealed class OVPInterstitialsDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnInterstitialLoaded"] = t => Loaded(OVPInterstitials.Facade, t),
        ["OnInterstitialShown"] = _ => OVPCore.SoundMgr.PauseGameMusic(true, OVPMusicPauseCaller.INTERSTITIAL),
        ["OnInterstitialClosed"] = t =>
        {
            OVPCore.SoundMgr.PauseGameMusic(false, OVPMusicPauseCaller.INTERSTITIAL);
            // Closes with true and any revenue read from the text; OVPInterstitials.Show ignores
            // the flag in its continuation.
            OVPInterstitials.Facade.Close(true, NativeJson.Read<OVPILRDData>(t));
        },
    };
}
