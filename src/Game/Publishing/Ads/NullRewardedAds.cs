using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Rewarded videos without a publishing SDK: always ready, and every video counts as not watched.</summary>
public class NullRewardedAds : IRewardedAds
{
    private readonly Promise<bool> _promise = new();

    public bool IsAdReady() => true;

    public bool IsAdPlaying() => false;

    public IPromise<bool> ShowAd()
    {
        _promise.Resolve(false);
        return _promise;
    }
}
