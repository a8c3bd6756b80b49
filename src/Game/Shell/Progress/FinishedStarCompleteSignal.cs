using Gymnast.Core.Injection;

namespace Gymnast.Shell;

/// <summary>The end-of-scene star sequence has finished.</summary>
public class FinishedStarCompleteSignal : Signal
{
}
