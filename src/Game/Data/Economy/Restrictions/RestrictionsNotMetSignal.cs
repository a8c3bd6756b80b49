using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces the restrictions that failed a check, in the order they were given.</summary>
public class RestrictionsNotMetSignal : Signal<List<GameElementData>>
{
}
