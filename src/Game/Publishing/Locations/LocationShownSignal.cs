using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>A location's content has shown.</summary>
public class LocationShownSignal : Signal<LocationResult>
{
}
