using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Heard after a balance was raised or lowered, with the live record (changed, not yet saved).</summary>
public class UpdateCurrencySignal : Signal<CurrencyStateData>
{
}
