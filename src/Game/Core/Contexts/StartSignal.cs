using Gymnast.Core.Injection;

namespace Gymnast.Core;

/// <summary>Starts the start-up command chain; dispatched once by the IoC root.</summary>
public class StartSignal : Signal
{
}
