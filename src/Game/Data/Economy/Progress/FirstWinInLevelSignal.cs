using Gymnast.Core.Injection;

namespace Gymnast.Data;

/// <summary>Announces the first win of a level above the highest one won, with the level.</summary>
public class FirstWinInLevelSignal : Signal<int>
{
}
