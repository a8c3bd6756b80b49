using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The SDK is about to display the banner.</summary>
public class BannerAdsWillDisplaySignal : Signal
{
}
