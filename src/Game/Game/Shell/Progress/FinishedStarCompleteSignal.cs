using Gymnast.Core.Injection;

namespace Gymnast.Game.Shell;

/// <summary>The end-of-scene star sequence has finished.</summary>
public class FinishedStarCompleteSignal : Signal
{
}
