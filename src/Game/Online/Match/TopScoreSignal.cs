using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>Announces a new top score, with the score.</summary>
public class TopScoreSignal : Signal<int>
{
}
