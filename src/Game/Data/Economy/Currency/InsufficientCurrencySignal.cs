using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Heard when a price names a currency the player has no balance of, with the live record.</summary>
public class InsufficientCurrencySignal : Signal<CurrencyStateData>
{
}
