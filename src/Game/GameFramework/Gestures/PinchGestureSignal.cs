using Gymnast.Core.Injection;

namespace Gymnast.GameFramework;

/// <summary>Stand-in signal bound by the application context; the game framework gives it its payload and listeners.</summary>
public class PinchGestureSignal : Signal
{
}
