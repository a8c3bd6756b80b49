namespace Gymnast.Contest;

/// <summary>One match: two teams and the winner (0 while open, 1 or 2).</summary>
public sealed class TournamentInfo
{
#pragma warning disable IDE1006
    public CountryInfo? country1;
    public CountryInfo? country2;
#pragma warning restore IDE1006
    public int WinnerIndex;
}
