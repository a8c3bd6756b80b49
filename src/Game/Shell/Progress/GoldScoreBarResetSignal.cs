using Gymnast.Core.Injection;

namespace Gymnast.Shell;

/// <summary>Empty the gold bar.</summary>
public class GoldScoreBarResetSignal : Signal
{
}
