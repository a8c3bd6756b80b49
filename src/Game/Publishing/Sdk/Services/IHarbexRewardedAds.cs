/*
 * Contract for showing a rewarded ad and asking whether one is ready or playing.
 */
namespace Gymnast.Publishing;

/// <summary>The SDK's rewarded-ad module.</summary>
public interface IHarbexRewardedAds : IHarbexService
{
    bool Setup();
    bool ShowAd();
    bool IsAdReady();
    bool IsAdPlaying();
    object? GetImplementation();
}
