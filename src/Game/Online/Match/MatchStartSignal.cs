using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A match started: a copy of its record.</summary>
public class MatchStartSignal : Signal<MatchStateData>
{
}
