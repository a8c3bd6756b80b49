using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>A location's content has loaded.</summary>
public class LocationLoadedSignal : Signal<LocationResult>
{
}
