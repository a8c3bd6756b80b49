using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Stand-in signal bound by the application context; the publishing services gives it its payload and listeners.</summary>
public class LocationShownSignal : Signal
{
}
