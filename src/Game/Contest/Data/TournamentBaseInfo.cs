namespace Gymnast.Contest;

/// <summary>One tournament of the tournament database.</summary>
public sealed class TournamentBaseInfo
{
    /// <summary>The localised name.</summary>
    public string? TournamentName;

    /// <summary>The trophy key.</summary>
    public string? TournamentPrizeName;

    /// <summary>1 to 3, a <see cref="TournamentType"/>.</summary>
    public int TournamentTypeIndex;

    /// <summary>1 to 9.</summary>
    public int DatabaseIndex;
}
