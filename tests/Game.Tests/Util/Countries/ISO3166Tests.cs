/*
 * Checks the country table and its lookup by two-letter code. The table is static state that can
 * be assigned and restored, so the constructor resets it before each test. One theory goes through
 * the lookup, another searches the collection by three-letter code, and the rest cover failed
 * lookups, the table as a whole and its replacement. Expected names are the ones the table holds,
 * several of them shortened, and must match exactly.
 */
using Gymnast.Util.Countries;

namespace Gymnast.Game.Tests.Util.Countries;

public class ISO3166Tests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so a table assigned by one test does not reach
    /// the next in this class.
    /// </summary>
    public ISO3166Tests() => ISO3166.Reset();

    /// <summary>
    /// Names are not unique: CD and CG are both Congo, and US and UM are both USA. Only the codes
    /// tell such rows apart, so a name must not serve as a key.
    /// </summary>
    [Theory]
    [InlineData("DE", "Germany", "DEU", 276)]
    [InlineData("AF", "Afghanistan", "AFG", 4)]
    [InlineData("AX", "Åland Islands", "ALA", 248)]
    [InlineData("CI", "Côte d'Ivoire", "CIV", 384)]
    [InlineData("CW", "Curaçao", "CUW", 531)]
    [InlineData("RE", "Réunion", "REU", 638)]
    [InlineData("BL", "Saint Barthélemy", "BLM", 652)]
    [InlineData("SS", "South Sudan", "SSD", 728)]
    [InlineData("BQ", "Bonaire", "BES", 535)]
    [InlineData("SX", "Sint Maarten", "SXM", 534)]
    [InlineData("CZ", "Czech Republic", "CZE", 203)]
    [InlineData("SZ", "Swaziland", "SWZ", 748)]
    [InlineData("FK", "Falkland Islands (Malvinas)", "FLK", 238)]
    [InlineData("PS", "Palestine, State of", "PSE", 275)]
    [InlineData("RU", "Russian Federation", "RUS", 643)]
    [InlineData("BN", "Brunei Darussalam", "BRN", 96)]
    [InlineData("VA", "Holy See", "VAT", 336)]
    [InlineData("VN", "Viet Nam", "VNM", 704)]
    [InlineData("CV", "Cabo Verde", "CPV", 132)]
    [InlineData("CD", "Congo", "COD", 180)]
    [InlineData("CG", "Congo", "COG", 178)]
    [InlineData("US", "USA", "USA", 840)]
    [InlineData("UM", "USA", "UMI", 581)]
    [InlineData("ZW", "Zimbabwe", "ZWE", 716)]
    public void LooksUpRowsByTwoLetterCode(string alpha2, string name, string alpha3, int numeric)
    {
        var row = ISO3166.FromAlpha2(alpha2)!;
        Assert.Equal((name, alpha2, alpha3, numeric), (row.Name, row.Alpha2, row.Alpha3, row.NumericCode));
    }

    [Theory]
    [InlineData("ATG", 28, "Antigua")]
    [InlineData("BOL", 68, "Bolivia")]
    [InlineData("BES", 535, "Bonaire")]
    [InlineData("COD", 180, "Congo")]
    [InlineData("FSM", 583, "Micronesia")]
    [InlineData("GBR", 826, "United Kingdom")]
    [InlineData("SGS", 239, "South Georgia")]
    [InlineData("HMD", 334, "Heard Island")]
    [InlineData("IRN", 364, "Iran")]
    [InlineData("PRK", 408, "Korea")]
    [InlineData("KOR", 410, "Korea")]
    [InlineData("LAO", 418, "Lao")]
    [InlineData("MDA", 498, "Moldova")]
    [InlineData("MAF", 663, "Saint Martin")]
    [InlineData("MKD", 807, "Macedonia")]
    [InlineData("MNP", 580, "Northern Mariana")]
    [InlineData("SPM", 666, "Saint Pierre")]
    [InlineData("SHN", 654, "Saint Helena")]
    [InlineData("SJM", 744, "Svalbard")]
    [InlineData("STP", 678, "Sao Tome")]
    [InlineData("SXM", 534, "Sint Maarten")]
    [InlineData("SYR", 760, "Syria")]
    [InlineData("TCA", 796, "Turks and Caicos")]
    [InlineData("TWN", 158, "Taiwan")]
    [InlineData("TZA", 834, "Tanzania")]
    [InlineData("UMI", 581, "USA")]
    [InlineData("USA", 840, "USA")]
    [InlineData("VCT", 670, "Saint Vincent")]
    [InlineData("VEN", 862, "Venezuela")]
    [InlineData("VGB", 92, "Virgin Islands")]
    [InlineData("VIR", 850, "Virgin Islands")]
    public void ShortenedNames(string alpha3, int numeric, string name)
    {
        // Assert.Single fails on no match and on several, so it also proves that the three-letter
        // code occurs once.
        var row = Assert.Single(ISO3166.Collection, c => c.Alpha3 == alpha3);
        Assert.Equal((numeric, name), (row.NumericCode, row.Name));
    }

    /// <summary>
    /// The lookup neither trims nor changes case, so callers must pass two upper-case letters.
    /// Null, empty, unlisted and three-letter codes return null and do not throw.
    /// </summary>
    [Theory]
    [InlineData("de")]
    [InlineData(" DE")]
    [InlineData("DE ")]
    [InlineData("XK")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("DEU")]
    public void UnknownOrUnnormalisedCodesFindNothing(string? code) => Assert.Null(ISO3166.FromAlpha2(code));

    [Fact]
    public void TableHas249RowsInNameOrderWithUniqueCodes()
    {
        var table = ISO3166.Collection;
        // Repeated reads return the same list instance, so the table is not rebuilt on each
        // access.
        Assert.Same(table, ISO3166.Collection);
        Assert.Equal(249, table.Count);
        Assert.Equal("Afghanistan", table[0].Name);
        Assert.Equal("Zimbabwe", table[^1].Name);
        // A code must identify a single row, so each of the three code columns has as many
        // distinct values as there are rows. Names are left out because some repeat.
        Assert.Equal(249, table.Select(c => c.Alpha2).Distinct().Count());
        Assert.Equal(249, table.Select(c => c.Alpha3).Distinct().Count());
        Assert.Equal(249, table.Select(c => c.NumericCode).Distinct().Count());
        Assert.All(table, c => Assert.Matches("^[A-Z]{2}$", c.Alpha2));
        Assert.All(table, c => Assert.Matches("^[A-Z]{3}$", c.Alpha3));
        // The lower bound is Afghanistan's 4. Codes are stored as integers, so the leading zeros
        // of the three-digit form are not kept.
        Assert.All(table, c => Assert.InRange(c.NumericCode, 4, 894));
    }

    [Fact]
    public void AssigningTheCollectionReplacesItForLookups()
    {
        // TL is also a code in the built-in table, so the same lookup shows which table is in use:
        // Testland now, Timor-Leste after the reset.
        ISO3166.Collection = new List<ISO3166Country> { new("Testland", "TL", "TST", 999) };
        Assert.Equal("Testland", ISO3166.FromAlpha2("TL")!.Name);
        // DE is gone, so assignment replaces the rows and does not merge them.
        Assert.Null(ISO3166.FromAlpha2("DE"));
        ISO3166.Reset();
        Assert.Equal("Timor-Leste", ISO3166.FromAlpha2("TL")!.Name);
    }
}
