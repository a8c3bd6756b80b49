using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>An interstitial location opened; success tells whether an ad really showed.</summary>
public class InterstitialShownSignal : Signal<LocationResult>
{
}
