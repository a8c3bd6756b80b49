using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Rewarded videos: a promise of whether the video was watched.</summary>
public interface IRewardedAds
{
    IPromise<bool> ShowAd();

    bool IsAdReady();

    bool IsAdPlaying();
}
