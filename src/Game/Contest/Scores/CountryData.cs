/*
 * Carries one country's name, flag path and score from CountryScoreDataTool, which builds the
 * rows, through the saved ranking to the CountryItemButtton that draws it.
 */
namespace Gymnast.Contest;

/// <summary>One row of the country ranking.</summary>
public sealed class CountryData
{
#pragma warning disable IDE1006
    public string? countryName;
    /// <summary>The country's flag path.</summary>
    public string? countrySimpleName;
    public int score;
    /// <summary>
    /// False on the rows CountryScoreDataTool builds, which leave out the player's own country.
    /// </summary>
    public bool isMy;
#pragma warning restore IDE1006

    public CountryData() { }

    public CountryData(string countryName, string countrySimpleName, int score, bool isMy)
    {
        this.countryName = countryName;
        this.countrySimpleName = countrySimpleName;
        this.score = score;
        this.isMy = isMy;
    }
}
