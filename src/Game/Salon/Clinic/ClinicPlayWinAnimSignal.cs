using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>Every tool is done: she plays her win.</summary>
public class ClinicPlayWinAnimSignal : Signal
{
}
