using Gymnast.Core.Injection;

namespace Gymnast.Debugging;

/// <summary>Stand-in signal bound by the application context; the debug tools gives it its payload and listeners.</summary>
public class ExampleRequestOpenShopSignal : Signal
{
}
