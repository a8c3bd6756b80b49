using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The server reported the team's score.</summary>
public class TeamScoreUpdatedSignal : Signal<int>
{
}
