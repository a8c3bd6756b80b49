using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The SDK reports the banner closed.</summary>
public class BannerAdsClosedSignal : Signal
{
}
