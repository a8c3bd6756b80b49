using Gymnast.Core.Injection;

namespace Gymnast.Salon;

/// <summary>A tool shows its done mark.</summary>
public class ClinicItemCompleteSignal : Signal
{
}
