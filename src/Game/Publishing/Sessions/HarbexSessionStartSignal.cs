using Gymnast.Core.Injection;

namespace Gymnast.Publishing;

/// <summary>The publishing SDK is ready for the session start (also raised by the title scene).</summary>
public class HarbexSessionStartSignal : Signal
{
}
