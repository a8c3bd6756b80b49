/*
 * Offers rewarded videos as promises over the SDK's rewarded module. Init connects the SDK's
 * events: readiness and will-show are forwarded as signals, while the close event goes to
 * OnClosedWithResult. ShowAd returns the pending adClosedPromise, which OnClosedWithResult
 * resolves with the watched flag and replaces for the next video.
 */
using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// Rewarded videos through the SDK's rewarded module. The promise of a video settles on the SDK's paired
/// closed-with-result callback. A second request while a video plays gets a rejected promise of its own; the
/// playing video's promise is left to its video.
/// </summary>
public sealed class HarbexRewardedAdsProvider : IRewardedAds
{
    public const string PlayingError = "Attempted to show a rewarded video while a video is playing";

    private HARBEXMgr? harbexMgr;
    private Promise<bool> adClosedPromise = new();

#pragma warning disable IDE1006
    [Inject] public RewardedAdReadySignal rewardedAdReadySignal { get; set; } = null!;
    [Inject] public RewardedAdWillShowSignal rewardedAdWillShowSignal { get; set; } = null!;
    [Inject] public RewardedAdClosedSignal rewardedAdClosedSignal { get; set; } = null!;
#pragma warning restore IDE1006

    /// <summary>
    /// Looked up on each use; without a manager or module, IsAdReady and IsAdPlaying answer false.
    /// </summary>
    private IHarbexRewardedAds? Module => harbexMgr?.GetRewardedAdsService();

    [PostConstruct]
    public void Init()
    {
        if (HarbexEventSystem.Instance is { } events)
        {
            events.onRewardedAdIsReadyEvent += () => rewardedAdReadySignal.Dispatch(true);
            events.onRewardedAdIsNotReadyEvent += () => rewardedAdReadySignal.Dispatch(false);
            events.onRewardedAdWillShowEvent += () => rewardedAdWillShowSignal.Dispatch();
            events.onRewardedAdDidClosedWithResultEvent += OnClosedWithResult;
        }
        harbexMgr = HARBEXMgr.Instance;
    }

    public IPromise<bool> ShowAd()
    {
        EngineConsole.Log("HarbexRewardedAdsProvider.ShowAd");
        if (IsAdPlaying())
        {
            var refused = new Promise<bool>();
            refused.Reject(new InvalidOperationException(PlayingError));
            return refused;
        }
        // Taken before the module is called: if the close callback ran inside ShowAd, the field
        // would already hold the next video's promise and the caller would wait on the wrong one.
        var promise = adClosedPromise;
        Module?.ShowAd();
        return promise;
    }

    public bool IsAdReady() => Module?.IsAdReady() ?? false;

    public bool IsAdPlaying()
    {
        bool playing = Module?.IsAdPlaying() ?? false;
        EngineConsole.Log("HarbexRewardedAdsProvider.IsAdPlaying:" + playing);
        return playing;
    }

    private void OnClosedWithResult(bool watched)
    {
        EngineConsole.Log("HarbexRewardedAdsProvider.onRewardedAdDidClosedWithResultEvent - Ad watched:" + watched);
        // Listeners of the signal are notified before the promise settles.
        rewardedAdClosedSignal.Dispatch(watched);
        // Swapped before Resolve so that a continuation asking for another video gets a new,
        // unsettled promise.
        var done = adClosedPromise;
        adClosedPromise = new Promise<bool>();
        done.Resolve(watched);
    }
}
