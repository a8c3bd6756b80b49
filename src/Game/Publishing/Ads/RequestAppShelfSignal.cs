using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Asks for the app shelf ("moreApps").</summary>
public class RequestAppShelfSignal : Signal
{
}
