using Gymnast.Core.Injection;
using Gymnast.Data;

namespace Gymnast.Publishing;

/// <summary>The outcome of a rewarded-video request: watched, and the reward asked for.</summary>
public class RewardedAdResultSignal : Signal<bool, GameElementData>
{
}
