/*
 * Relays native rewarded-ad callbacks to OVPRewardedAds.Facade and pauses the game music while the
 * ad shows; the closing text decides the reward.
 */
namespace Gymnast.Publishing;

/// <summary>Rewarded-ad callbacks of the native plug-in.</summary>
public sealed class OVPRewardedAdsDelegate : OVPCallbackDelegate
{
    protected override Dictionary<string, Action<string>> CreateHandlers() => new()
    {
        ["OnRewardedAdsReady"] = t => Loaded(OVPRewardedAds.Facade, t),
        ["OnRewardedAdsShown"] = _ => OVPCore.SoundMgr.PauseGameMusic(true, OVPMusicPauseCaller.REWARDED_ADS),
        ["OnRewardedAdsClosed"] = t =>
        {
            OVPCore.SoundMgr.PauseGameMusic(false, OVPMusicPauseCaller.REWARDED_ADS);
            var message = NativeJson.Read<OVPClosedMessage>(t);
            // A text that reads as null gives no reward and no revenue, yet Close still runs.
            OVPRewardedAds.Facade.Close(message?.shouldReward ?? false, message?.Revenue(t));
        },
    };
}
