using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>A rewarded video is about to play.</summary>
public class RewardedAdWillShowSignal : Signal
{
}
