using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>A tournament has been confirmed in the tournament choice.</summary>
public sealed class GameSelectTournamentSignal : Signal { }
