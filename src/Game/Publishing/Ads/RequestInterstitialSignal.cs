using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Asks for an interstitial at a location; a request without one is for the scene transitions.</summary>
public class RequestInterstitialSignal : Signal<ApplicationLocation>
{
    /// <summary>Dispatches the request; no location means "sceneTransitions".</summary>
    public new void Dispatch(ApplicationLocation? location) => base.Dispatch(location ?? ApplicationLocation.SceneTransitions);
}
