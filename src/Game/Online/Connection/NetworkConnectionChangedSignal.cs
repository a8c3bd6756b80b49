using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Carries true when the internet became reachable and false when it was lost.</summary>
public class NetworkConnectionChangedSignal : Signal<bool>
{
}
