using Gymnast.Core.Injection;

namespace Gymnast.Contest;

/// <summary>Asks the contest's tournament list to select the tournament of that index, as if it had been tapped.</summary>
public class SelectTournamentItemSingal : Signal<int> { }
