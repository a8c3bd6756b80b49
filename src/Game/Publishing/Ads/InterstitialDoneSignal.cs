using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>An interstitial location closed or failed to open.</summary>
public class InterstitialDoneSignal : Signal<LocationResult>
{
}
