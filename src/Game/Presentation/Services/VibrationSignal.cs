using Gymnast.Core.Injection;

namespace Gymnast.Presentation;

/// <summary>Stand-in signal bound by the application context; the presentation layer gives it its payload and listeners.</summary>
public class VibrationSignal : Signal
{
}
