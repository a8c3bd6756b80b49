using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>Rewarded-video readiness changed.</summary>
public class RewardedAdReadySignal : Signal<bool>
{
}
