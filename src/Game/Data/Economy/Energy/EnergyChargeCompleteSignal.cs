using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces that energy was charged.</summary>
public class EnergyChargeCompleteSignal : Signal
{
}
