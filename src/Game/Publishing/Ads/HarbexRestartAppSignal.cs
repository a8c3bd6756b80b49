using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The publishing SDK restarted the application after a resume.</summary>
public class HarbexRestartAppSignal : Signal
{
}
