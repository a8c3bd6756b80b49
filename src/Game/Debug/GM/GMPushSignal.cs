using Gymnast.Core.Injection;

namespace Gymnast.Debugging;

/// <summary>The game-master tools have changed game values; views that show them refresh.</summary>
public class GMPushSignal : Signal
{
}
