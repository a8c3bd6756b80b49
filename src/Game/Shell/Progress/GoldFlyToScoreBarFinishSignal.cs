using Gymnast.Core.Injection;

namespace Gymnast.Shell;

/// <summary>A coin of this value has reached the gold bar.</summary>
public class GoldFlyToScoreBarFinishSignal : Signal<int>
{
}
