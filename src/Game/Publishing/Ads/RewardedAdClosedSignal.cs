using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>A rewarded video closed; true when it was watched.</summary>
public class RewardedAdClosedSignal : Signal<bool>
{
}
