using Gymnast.Core.Injection;

namespace Gymnast.Online;

/// <summary>The player's team record changed (joined, or brought by a sync).</summary>
public class TeamStateUpdatedSignal : Signal
{
}
