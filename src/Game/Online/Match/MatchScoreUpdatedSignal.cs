using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The local player's match score changed: the score before the change.</summary>
public class MatchScoreUpdatedSignal : Signal<int>
{
}
