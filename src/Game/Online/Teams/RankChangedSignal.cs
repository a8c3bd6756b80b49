using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The player's or the team's rank moved.</summary>
public class RankChangedSignal : Signal<RankChange>
{
}
