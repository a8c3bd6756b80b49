/*
 * Turns native cross-promotion callbacks into calls on OVPCrossPromotion.Facade, and pauses the
 * game music from shown to closed under the INTERSTITIAL caller.
 */
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>Cross-promotion callbacks of the native plug-in.</summary>
public sealed class OVPCrossPromotionDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnCrossPromotionReady"] = t =>
        {
            var message = NativeJson.Read<OVPLoadedMessage>(t);
            // A text that reads as null counts as not loaded, so the facade is still told false
            // and waiting listeners get an answer.
            bool loaded = message?.loaded ?? false;
            if (loaded) EngineConsole.Log("CrossPromotionDelegate::OnCrossPromotionReady: ready");
            else EngineConsole.Warning("CrossPromotionDelegate::OnCrossPromotionReady: not ready. error - " + message?.error);
            OVPCrossPromotion.Facade.RaiseReady(loaded);
        },
        ["OnCrossPromotionShown"] = _ => OVPCore.SoundMgr.PauseGameMusic(true, OVPMusicPauseCaller.INTERSTITIAL),
        ["OnCrossPromotionClosed"] = _ =>
        {
            // The release must name the same caller as the pause, since the sound manager keeps
            // one entry per caller.
            OVPCore.SoundMgr.PauseGameMusic(false, OVPMusicPauseCaller.INTERSTITIAL);
            OVPCrossPromotion.Facade.Close(true, null);
        },
    };
}
