using Gymnast.Core.Injection;
using Gymnast.Engine;

namespace Gymnast.Publishing;

/// <summary>
/// A desktop has no video ads, so what a phone gates behind a rewarded video is free here: always ready, and a
/// request counts as watched at once.
/// </summary>
public sealed class DesktopRewardedAds : IRewardedAds
{
    public bool IsAdReady() => true;

    public bool IsAdPlaying() => false;

    public IPromise<bool> ShowAd()
    {
        EngineConsole.Log("DesktopRewardedAds.ShowAd: no video on a desktop, counted as watched");
        return Promise<bool>.Resolved(true);
    }
}
