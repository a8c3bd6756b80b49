using Gymnast.Core.Injection;

namespace Gymnast.Composition;

/// <summary>Dispatched by the start-up chain when the application's services are ready.</summary>
public class InitDoneSignal : Signal
{
}
