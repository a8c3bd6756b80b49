/*
 * Shows rewarded ads and turns the plug-in's readiness and result into named callbacks. Setup
 * subscribes to readiness and Destroy ends that; ShowAd starts an ad, and OnResult later reports
 * its end and the reward decision.
 */
namespace Gymnast.Publishing;

/// <summary>Rewarded ads through the plug-in, reported to the receiver as the native SDK would.</summary>
public sealed class HarbexRewardedAds : IHarbexRewardedAds
{
    public const string Placement = "harbex";

    private bool _isAdPlaying;

    public HarbexRewardedAds(IHarbexServiceManager manager) { }

    public void harbexStartedEvent() { }

    public bool Setup()
    {
        OVPRewardedAds.ReadyEvent += OnReady;
        return true;
    }

    /// <summary>Stops listening to the plug-in's readiness.</summary>
    public void Destroy() => OVPRewardedAds.ReadyEvent -= OnReady;

    public bool ShowAd()
    {
        var receiver = HarbexEventSystem.Instance;
        // The music pause is requested before the ad starts and withdrawn below if the plug-in
        // refuses. Without a receiver the ad is still tried.
        receiver?.PauseGameMusicEventNotification(2, true, HarbexEventSystem.MUSIC_PAUSE_CALLER_REWARDED_ADS);
        bool shown = OVPRewardedAds.Show(Placement, OnResult);
        _isAdPlaying = shown;
        if (shown) HarbexCallbacks.Send("OnRewardedAdWillShow");
        else receiver?.PauseGameMusicEventNotification(2, false, HarbexEventSystem.MUSIC_PAUSE_CALLER_REWARDED_ADS);
        return shown;
    }

    public bool IsAdReady() => OVPRewardedAds.IsReady();

    public bool IsAdPlaying() => _isAdPlaying;

    public object? GetImplementation() => null;

    private void OnReady(bool ready) => HarbexCallbacks.Send(ready ? "OnRewardedAdIsReady" : "OnRewardedAdIsNotReady");

    private void OnResult(bool shouldReward)
    {
        // The order matters to listeners: IsAdPlaying is still true when the close is sent, and
        // false once the reward decision follows.
        HarbexCallbacks.Send("OnRewardedAdDidClose");
        _isAdPlaying = false;
        HarbexCallbacks.Send(shouldReward ? "OnRewardedAdShouldReward" : "OnRewardedAdShouldNotReward");
    }
}
