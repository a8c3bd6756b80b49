using Gymnast.Core.Injection;

namespace Gymnast.Game.Shell;

/// <summary>Empty the gold bar.</summary>
public class GoldScoreBarResetSignal : Signal
{
}
