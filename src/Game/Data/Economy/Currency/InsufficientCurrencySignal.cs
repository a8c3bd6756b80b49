using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Stand-in signal bound by the application context; the data layer gives it its payload and listeners.</summary>
public class InsufficientCurrencySignal : Signal
{
}
