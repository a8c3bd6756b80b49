using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>A stored match to resume: a copy of its record.</summary>
public class MatchRestoreSignal : Signal<MatchStateData>
{
}
