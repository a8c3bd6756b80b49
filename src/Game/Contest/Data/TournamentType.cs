namespace Gymnast.Contest;

/// <summary>The number of rounds of a tournament.</summary>
public enum TournamentType
{
    None = 0,
    One = 1,
    Two = 2,
    Three = 3,
}
