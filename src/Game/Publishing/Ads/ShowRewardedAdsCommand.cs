/*
 * Asks the provider for a video and turns each outcome into one kind of signal that carries the
 * requested reward. The command is retained while the promise is pending, and either handler
 * releases it after dispatching.
 */
using Gymnast.Core;
using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>Plays a rewarded video and answers with whether it was watched; a video not ready, or one that fails, counts as not watched.</summary>
public sealed class ShowRewardedAdsCommand : GameCommand
{
#pragma warning disable IDE1006
    [Inject] public GameElementData reward { get; set; } = null!;
    [Inject] public RewardedAdResultSignal rewardedAdResultSignal { get; set; } = null!;
    [Inject] public IRewardedAds rewardedAds { get; set; } = null!;
#pragma warning restore IDE1006

    public override void Execute()
    {
        logger.Log(Tag, Tag + " Attempting to show Rewarded Ads");
        if (!rewardedAds.IsAdReady())
        {
            // This path answers before Retain, so it needs no matching Release.
            rewardedAdResultSignal.Dispatch(false, reward);
            return;
        }
        // Retain comes before ShowAd because a provider can settle at once: NullRewardedAds
        // returns a promise it has already resolved.
        Retain();
        var promise = rewardedAds.ShowAd();
        promise.Then(HandleAdResult);
        // The failure handler is attached only when the provider returns a Promise<bool>.
        if (promise is Promise<bool> failing) failing.Catch(HandleFailure);
    }

    private void HandleAdResult(bool watched)
    {
        logger.Log(Tag, $"{Tag}.HandleAdResult - Ad Watched:{watched}, Reward:{reward}");
        rewardedAdResultSignal.Dispatch(watched, reward);
        Release();
    }

    private void HandleFailure(Exception error)
    {
        logger.Log(Tag, Tag + " failed to show ad:" + error.Message);
        rewardedAdResultSignal.Dispatch(false, reward);
        Release();
    }
}
