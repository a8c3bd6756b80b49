using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>Asks for a rewarded video for the reward.</summary>
public class RequestRewardedAdsSignal : Signal<GameElementData>
{
}
