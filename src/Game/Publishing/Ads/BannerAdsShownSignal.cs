using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The SDK reports the banner shown.</summary>
public class BannerAdsShownSignal : Signal
{
}
