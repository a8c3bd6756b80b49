using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Heard before a balance is lowered, with the amount.</summary>
public class CurrencyDecreasingSignal : Signal<GameElementData>
{
}
