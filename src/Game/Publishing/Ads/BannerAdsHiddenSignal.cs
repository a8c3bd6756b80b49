using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The SDK reports the banner hidden.</summary>
public class BannerAdsHiddenSignal : Signal
{
}
