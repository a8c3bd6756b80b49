using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces that energy was consumed.</summary>
public class EnergyConsumedCompleteSignal : Signal
{
}
