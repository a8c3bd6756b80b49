using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>A location's content has closed.</summary>
public class LocationClosedSignal : Signal<LocationResult>
{
}
