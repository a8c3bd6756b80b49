using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Heard before a balance is raised, with the amount.</summary>
public class CurrencyIncreasingSignal : Signal<GameElementData>
{
}
